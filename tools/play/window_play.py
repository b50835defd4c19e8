#!/usr/bin/env python3
"""Plays the game in its window with taps whose release follows the press by 5 ms (xdotool), reading the screen
from X screenshots (xwd): it taps the biggest patch of creature colours on the field, collects every settlement,
declines every trial, and stops after the levels asked for. Positions are those of the 387x688 window a 1366x768
screen gives, scaled to the window found. Usage: window_play.py DISPLAY LEVELS OUT_DIR; QX_PLAY_FROM=N counts N
levels as already won, to go on with a game left at level N+1."""
import colorsys, os, re, struct, subprocess, sys, time, zlib

DISPLAY, LEVELS, OUT = sys.argv[1], int(sys.argv[2]), sys.argv[3]
HOLD = '0.005'
ENV = dict(os.environ, DISPLAY=DISPLAY)
LIMIT_SECONDS, MAX_TAPS = 1800, 40


def run(*args):
    return subprocess.run(args, env=ENV, capture_output=True, text=True).stdout


info = run('xwininfo', '-name', 'Qx')
field = lambda name: int(re.search(name + r':\s+(\d+)', info)[1])
X0, Y0, W, H = field('Absolute upper-left X'), field('Absolute upper-left Y'), field('Width'), field('Height')
SCALE = W / 387.0


class Shot:
    """The screen as xwd dumps it: 24-bit pixels, blue first."""

    def __init__(self):
        self.data = subprocess.run(['xwd', '-root', '-silent'], env=ENV, capture_output=True).stdout
        header = struct.unpack('>25I', self.data[:100])
        self.offset, self.stride = header[0] + header[19] * 12, header[12]

    def rgb(self, x, y):
        """The colour at a point of the 387x688 window's layout."""
        return self.raw(int(x * SCALE), int(y * SCALE))

    def raw(self, x, y):
        i = self.offset + (Y0 + y) * self.stride + (X0 + x) * 3
        return self.data[i + 2], self.data[i + 1], self.data[i]

    def save(self, name):
        rows = b''.join(b'\x00' + b''.join(bytes(self.raw(x, y)) for x in range(W)) for y in range(H))
        chunk = lambda t, b: struct.pack('>I', len(b)) + t + b + struct.pack('>I', zlib.crc32(t + b) & 0xffffffff)
        with open(os.path.join(OUT, name), 'wb') as f:
            f.write(b'\x89PNG\r\n\x1a\n' + chunk(b'IHDR', struct.pack('>IIBBBBB', W, H, 8, 2, 0, 0, 0))
                    + chunk(b'IDAT', zlib.compress(rows, 6)) + chunk(b'IEND', b''))


def tap(x, y):
    run('xdotool', 'mousemove', str(X0 + int(x * SCALE)), str(Y0 + int(y * SCALE)))
    time.sleep(0.05)
    subprocess.run(['sh', '-c', f'xdotool mousedown 1; sleep {HOLD}; xdotool mouseup 1'], env=ENV)


def panel(shot):
    """The purple panel of the settlement and of the trial window."""
    return all(b > 100 and r < 110 and g < 90 for r, g, b in (shot.rgb(70, 250), shot.rgb(317, 250)))


def settlement(shot):
    """The settlement's row of multipliers starts with a light violet cell where the trial window has its dark panel."""
    r, g, b = shot.rgb(79, 364)
    return b > 180 and r > 80


def target(shot):
    """The centre of the biggest patch of saturated colour on the field that is not the field's own green, away from
    the walls, the top bar and the fist at rest; None when there is none."""
    step, cells = 8, {}
    for y in range(int(110 * SCALE), int(470 * SCALE), 2):
        for x in range(int(58 * SCALE), int(332 * SCALE), 2):
            if (x - 193 * SCALE) ** 2 + (y - 350 * SCALE) ** 2 < (48 * SCALE) ** 2:
                continue
            r, g, b = shot.raw(x, y)
            hue, light, sat = colorsys.rgb_to_hls(r / 255, g / 255, b / 255)
            if sat > 0.35 and 0.15 < light < 0.8 and not 65 < hue * 360 < 128:
                cells[x // step, y // step] = cells.get((x // step, y // step), 0) + 1
    best, centre = 0, None
    for cx, cy in cells:
        n = sum(cells.get((cx + i, cy + j), 0) for i in (-1, 0, 1) for j in (-1, 0, 1))
        if n > best:
            best, centre = n, ((cx * step + step / 2) / SCALE, (cy * step + step / 2) / SCALE)
    return centre if best >= 12 else None


won, taps, idle, lost, start = int(os.environ.get('QX_PLAY_FROM', '0')), 0, 0, 0, time.time()
while won < LEVELS and time.time() - start < LIMIT_SECONDS:
    shot = Shot()
    if panel(shot):
        if not settlement(shot):
            shot.save(f'level{won + 1:02d}-trial.png')
            tap(193, 466)
            print('trial declined', flush=True)
            time.sleep(2.5)
            continue
        if not min(shot.rgb(150, 465)) > 150:
            # The collect button shows a moment after the settlement.
            time.sleep(0.5)
            continue
        shot.save(f'level{won + 1:02d}-won.png')
        tap(193, 465)
        time.sleep(3.0)
        check = Shot()
        if panel(check) and settlement(check):
            lost += 1
            print('a tap on collect did nothing', flush=True)
            continue
        won += 1
        print(f'level {won} won after {taps} taps', flush=True)
        taps = 0
        continue
    aim = target(shot)
    if aim is None:
        # With nothing left to aim at, what the fist may still hold is thrown up the field.
        idle += 1
        if idle % 4 == 3:
            tap(193, 150)
            taps += 1
            time.sleep(2.5)
        else:
            time.sleep(1.0)
        continue
    idle = 0
    if taps == 0:
        shot.save(f'level{won + 1:02d}-start.png')
    tap(*aim)
    taps += 1
    time.sleep(2.6)
    if taps > MAX_TAPS:
        shot.save(f'stuck-level{won + 1:02d}.png')
        print(f'stuck on level {won + 1}', flush=True)
        break
print(f'{won} of {LEVELS} levels won in {time.time() - start:.0f} s; {lost} taps on collect did nothing')
sys.exit(0 if won == LEVELS else 1)
