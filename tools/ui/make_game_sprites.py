"""Draws the game windows' sprite sheet: panels, buttons, multiplier cells, light rays, coins, level strip
icons, tab icons, the aiming sight and the trial fist icons.

Output, under src/Game/content/: ui/game/game_ui.png (+ .sheet.json), 128 px cells, some sliceable.
Every shape is a coverage function sampled 3 x 3 per pixel, so edges are smooth. Deterministic output.
Run from anywhere: python3 tools/ui/make_game_sprites.py.
"""
import importlib.util
import json
import math
import pathlib

_here = pathlib.Path(__file__).resolve().parent
_spec = importlib.util.spec_from_file_location("common_windows", _here / "make_common_windows.py")
cw = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(cw)

SHEET = "ui/game/game_ui"
CELL = 128
COLUMNS = 8
SAMPLES = 3


def rgb(text):
    return tuple(c / 255 for c in cw.hex_rgb(text))


def over(base, colour, alpha):
    """Paints colour with coverage alpha over a premultiplied (r, g, b, a)."""
    r, g, b, a = base
    return (colour[0] * alpha + r * (1 - alpha), colour[1] * alpha + g * (1 - alpha),
            colour[2] * alpha + b * (1 - alpha), alpha + a * (1 - alpha))


def rrect(x, y, x0, y0, x1, y1, r):
    cx = min(max(x, x0 + r), x1 - r)
    cy = min(max(y, y0 + r), y1 - r)
    return math.hypot(x - cx, y - cy) <= r and x0 <= x <= x1 and y0 <= y <= y1


def disc(x, y, cx, cy, r):
    return (x - cx) ** 2 + (y - cy) ** 2 <= r * r


def ring(x, y, cx, cy, r0, r1):
    d = math.hypot(x - cx, y - cy)
    return r0 <= d <= r1


def polygon(x, y, points):
    inside = False
    j = len(points) - 1
    for i in range(len(points)):
        xi, yi = points[i]
        xj, yj = points[j]
        if (yi > y) != (yj > y) and x < (xj - xi) * (y - yi) / (yj - yi) + xi:
            inside = not inside
        j = i
    return inside


def vgrad(top, bottom, y):
    return tuple(top[i] + (bottom[i] - top[i]) * y for i in range(3))


# Each painter maps a point in the unit cell (y down) to a premultiplied colour.

def panel(x, y):
    c = (0, 0, 0, 0)
    if rrect(x, y, 0.02, 0.02, 0.98, 0.98, 0.28):
        c = over(c, rgb("#E9A33B"), 1)
    if rrect(x, y, 0.06, 0.06, 0.94, 0.94, 0.24):
        c = over(c, vgrad(rgb("#3C3A8C"), rgb("#26235E"), y), 1)
    if rrect(x, y, 0.06, 0.06, 0.94, 0.30, 0.24) and y < 0.3:
        c = over(c, (1, 1, 1), 0.08)
    return c


def button(top, bottom, lip):
    def paint(x, y):
        c = (0, 0, 0, 0)
        if rrect(x, y, 0.02, 0.04, 0.98, 0.98, 0.3):
            c = over(c, rgb(lip), 1)
        if rrect(x, y, 0.02, 0.02, 0.98, 0.88, 0.3):
            c = over(c, vgrad(rgb(top), rgb(bottom), y / 0.88), 1)
        if rrect(x, y, 0.1, 0.08, 0.9, 0.36, 0.14):
            c = over(c, (1, 1, 1), 0.22)
        return c
    return paint


def cell(face, rim):
    def paint(x, y):
        c = (0, 0, 0, 0)
        if rrect(x, y, 0.04, 0.04, 0.96, 0.96, 0.22):
            c = over(c, rgb(rim), 1)
        if rrect(x, y, 0.12, 0.12, 0.88, 0.88, 0.16):
            c = over(c, vgrad(rgb(face), tuple(v * 0.75 for v in rgb(face)), y), 1)
        return c
    return paint


def pointer(x, y):
    c = (0, 0, 0, 0)
    if polygon(x, y, [(0.12, 0.08), (0.88, 0.08), (0.5, 0.92)]):
        c = over(c, rgb("#B85A00"), 1)
    if polygon(x, y, [(0.22, 0.14), (0.78, 0.14), (0.5, 0.78)]):
        c = over(c, vgrad(rgb("#FFF27A"), rgb("#FFB21C"), y), 1)
    return c


def light(x, y):
    dx, dy = x - 0.5, y - 0.5
    d = math.hypot(dx, dy) * 2
    if d >= 1:
        return (0, 0, 0, 0)
    angle = math.atan2(dy, dx)
    ray = 0.5 + 0.5 * math.cos(angle * 12)
    alpha = (ray ** 3 * 0.75 + 0.25 * (1 - d)) * (1 - d) ** 1.2
    colour = rgb("#FFF3A0")
    return (colour[0] * alpha, colour[1] * alpha, colour[2] * alpha, alpha)


def coin(x, y):
    c = (0, 0, 0, 0)
    if disc(x, y, 0.5, 0.52, 0.44):
        c = over(c, rgb("#C57C00"), 1)
    if disc(x, y, 0.5, 0.48, 0.44):
        c = over(c, rgb("#FFC93C"), 1)
    if ring(x, y, 0.5, 0.48, 0.30, 0.35):
        c = over(c, rgb("#E59A00"), 1)
    star = [(0.5 + 0.22 * math.cos(-math.pi / 2 + k * math.pi / 5) * (1 if k % 2 == 0 else 0.45),
             0.49 + 0.22 * math.sin(-math.pi / 2 + k * math.pi / 5) * (1 if k % 2 == 0 else 0.45)) for k in range(10)]
    if polygon(x, y, star):
        c = over(c, rgb("#FFF2B0"), 1)
    if disc(x, y, 0.36, 0.28, 0.08):
        c = over(c, (1, 1, 1), 0.5)
    return c


def day(face, rim, mark):
    def paint(x, y):
        c = (0, 0, 0, 0)
        if disc(x, y, 0.5, 0.5, 0.46):
            c = over(c, rgb(rim), 1)
        if disc(x, y, 0.5, 0.5, 0.38):
            c = over(c, vgrad(rgb(face), tuple(v * 0.8 for v in rgb(face)), y), 1)
        if mark == "check":
            if polygon(x, y, [(0.28, 0.50), (0.36, 0.42), (0.46, 0.54), (0.66, 0.32), (0.74, 0.40), (0.46, 0.68)]):
                c = over(c, (1, 1, 1), 1)
        return c
    return paint


def boss(x, y):
    c = (0, 0, 0, 0)
    for horn in ([(0.16, 0.06), (0.36, 0.30), (0.22, 0.40)], [(0.84, 0.06), (0.64, 0.30), (0.78, 0.40)]):
        if polygon(x, y, horn):
            c = over(c, rgb("#F3E6C8"), 1)
    if disc(x, y, 0.5, 0.55, 0.42):
        c = over(c, rgb("#7A0E0E"), 1)
    if disc(x, y, 0.5, 0.55, 0.34):
        c = over(c, vgrad(rgb("#FF5A4A"), rgb("#C21E1E"), y), 1)
    for eye in (0.36, 0.64):
        if polygon(x, y, [(eye - 0.1, 0.46), (eye + 0.1, 0.50), (eye, 0.58)] if eye < 0.5 else
                   [(eye + 0.1, 0.46), (eye - 0.1, 0.50), (eye, 0.58)]):
            c = over(c, (1, 1, 0.6), 1)
    if rrect(x, y, 0.36, 0.68, 0.64, 0.74, 0.03):
        c = over(c, (0.3, 0.02, 0.02), 1)
    return c


def bar(face, rim):
    def paint(x, y):
        c = (0, 0, 0, 0)
        if rrect(x, y, 0.02, 0.2, 0.98, 0.8, 0.3):
            c = over(c, rgb(rim), 1)
        if rrect(x, y, 0.06, 0.26, 0.94, 0.74, 0.24):
            c = over(c, vgrad(rgb(face), tuple(v * 0.8 for v in rgb(face)), (y - 0.26) / 0.48), 1)
        return c
    return paint


def red_dot(x, y):
    c = (0, 0, 0, 0)
    if disc(x, y, 0.5, 0.5, 0.45):
        c = over(c, (1, 1, 1), 1)
    if disc(x, y, 0.5, 0.5, 0.36):
        c = over(c, rgb("#FF3B30"), 1)
    return c


def tab(face, alpha):
    def paint(x, y):
        if rrect(x, y, 0.03, 0.03, 0.97, 0.97, 0.26):
            col = vgrad(rgb(face), tuple(v * 0.7 for v in rgb(face)), y)
            return (col[0] * alpha, col[1] * alpha, col[2] * alpha, alpha)
        return (0, 0, 0, 0)
    return paint


def _colour(value):
    return rgb(value) if isinstance(value, str) else value


def fist(colour, cuff, trim=None, extra=None):
    """A glove facing the viewer; with a trim colour, the cuff's rim and the skin's mark (extra) are drawn in it, as on
    the glove model. The thumb's middle and the cuff's left part show the plain colours (a content test reads them)."""
    body, cuff, trim = _colour(colour), _colour(cuff), _colour(trim) if trim is not None else None
    dark = tuple(v * 0.62 for v in body)

    def paint(x, y):
        c = (0, 0, 0, 0)
        if rrect(x, y, 0.3, 0.70, 0.78, 0.94, 0.06):
            c = over(c, cuff, 1)
        if trim is not None and rrect(x, y, 0.3, 0.74, 0.78, 0.80, 0.02):
            c = over(c, trim, 1)
        if rrect(x, y, 0.18, 0.18, 0.86, 0.76, 0.2):
            c = over(c, dark, 1)
        if rrect(x, y, 0.2, 0.16, 0.84, 0.72, 0.18):
            c = over(c, vgrad(tuple(min(1, v * 1.25) for v in body), body, y), 1)
        if rrect(x, y, 0.08, 0.38, 0.34, 0.66, 0.12):
            c = over(c, dark, 1)
        if rrect(x, y, 0.1, 0.38, 0.32, 0.62, 0.1):
            c = over(c, body, 1)
        for k in range(3):
            if 0.33 + k * 0.17 - 0.01 < x < 0.33 + k * 0.17 + 0.01 and 0.2 < y < 0.42:
                c = over(c, dark, 1)
        if rrect(x, y, 0.3, 0.22, 0.56, 0.3, 0.04):
            c = over(c, (1, 1, 1), 0.35)
        if trim is not None and mark(extra, x, y):
            c = over(c, trim, 1)
        return c
    return paint


def mark(extra, x, y):
    """Whether the point lies on the skin's mark, on the back of the glove clear of the thumb."""
    if extra == "laces":
        return any(0.5 <= x <= 0.66 and abs(y - (0.48 + k * 0.07)) <= 0.015 for k in range(3))
    if extra == "star":
        points = []
        for k in range(10):
            angle = math.pi * k / 5 - math.pi / 2
            r = 0.13 if k % 2 == 0 else 0.055
            points.append((0.6 + r * math.cos(angle), 0.54 + r * math.sin(angle)))
        return polygon(x, y, points)
    if extra == "spikes":
        return any(polygon(x, y, [(cx - 0.05, 0.17), (cx + 0.05, 0.17), (cx, 0.07)]) for cx in (0.38, 0.52, 0.66))
    if extra == "rings":
        return any(ring(x, y, cx, 0.56, 0.025, 0.05) for cx in (0.42, 0.54, 0.66, 0.78))
    if extra == "heart":
        return disc(x, y, 0.555, 0.5, 0.055) or disc(x, y, 0.645, 0.5, 0.055) or \
            polygon(x, y, [(0.505, 0.52), (0.695, 0.52), (0.6, 0.63)])
    if extra == "stripes":
        return any(abs(x - cx) <= 0.02 and 0.44 <= y <= 0.68 for cx in (0.46, 0.58, 0.7))
    if extra == "studs":
        return any(disc(x, y, cx, 0.56, 0.03) for cx in (0.42, 0.54, 0.66, 0.78))
    if extra == "robot":
        return rrect(x, y, 0.4, 0.5, 0.8, 0.58, 0.02) or disc(x, y, 0.5, 0.64, 0.03) or disc(x, y, 0.7, 0.64, 0.03)
    return False


def sight(x, y):
    c = (0, 0, 0, 0)
    white, red = (1, 1, 1), rgb("#FF3B30")
    if ring(x, y, 0.5, 0.5, 0.30, 0.40):
        c = over(c, white, 0.95)
    if ring(x, y, 0.5, 0.5, 0.32, 0.38):
        c = over(c, red, 1)
    for (x0, y0, x1, y1) in ((0.47, 0.04, 0.53, 0.26), (0.47, 0.74, 0.53, 0.96), (0.04, 0.47, 0.26, 0.53), (0.74, 0.47, 0.96, 0.53)):
        if x0 <= x <= x1 and y0 <= y <= y1:
            c = over(c, red, 1)
    if disc(x, y, 0.5, 0.5, 0.06):
        c = over(c, red, 1)
    return c


def hand(x, y):
    c = (0, 0, 0, 0)
    skin, line = rgb("#FFE0C2"), rgb("#5A3A28")
    shape = [(0.42, 0.06), (0.54, 0.06), (0.56, 0.42), (0.80, 0.46), (0.84, 0.78), (0.66, 0.96), (0.38, 0.96), (0.22, 0.62), (0.30, 0.54), (0.42, 0.62)]
    if polygon(x, y, shape):
        c = over(c, line, 1)
    inner = [(0.45, 0.10), (0.51, 0.10), (0.53, 0.46), (0.77, 0.50), (0.80, 0.76), (0.64, 0.92), (0.40, 0.92), (0.27, 0.63), (0.31, 0.60), (0.45, 0.70)]
    if polygon(x, y, inner):
        c = over(c, skin, 1)
    return c


def gear(x, y):
    dx, dy = x - 0.5, y - 0.5
    d = math.hypot(dx, dy)
    angle = math.atan2(dy, dx)
    tooth = 0.40 if math.cos(angle * 8) > 0.2 else 0.32
    c = (0, 0, 0, 0)
    if d <= tooth and d >= 0.13:
        c = over(c, vgrad(rgb("#F4F4F8"), rgb("#B8BCCC"), y), 1)
    return c


def reset(x, y):
    dx, dy = x - 0.5, y - 0.5
    d = math.hypot(dx, dy)
    angle = math.degrees(math.atan2(dy, dx))
    c = (0, 0, 0, 0)
    if 0.24 <= d <= 0.36 and not (-80 < angle < -20):
        c = over(c, (1, 1, 1), 1)
    if polygon(x, y, [(0.60, 0.06), (0.86, 0.22), (0.58, 0.36)]):
        c = over(c, (1, 1, 1), 1)
    return c


def bag(x, y):
    c = (0, 0, 0, 0)
    if ring(x, y, 0.5, 0.36, 0.14, 0.2) and y < 0.4:
        c = over(c, rgb("#8A4A12"), 1)
    if rrect(x, y, 0.18, 0.34, 0.82, 0.92, 0.12):
        c = over(c, vgrad(rgb("#FFB648"), rgb("#E07A10"), y), 1)
    if disc(x, y, 0.5, 0.62, 0.12):
        c = over(c, rgb("#FFE27A"), 1)
    return c


def wheel(x, y):
    dx, dy = x - 0.5, y - 0.52
    d = math.hypot(dx, dy)
    c = (0, 0, 0, 0)
    if d <= 0.42:
        c = over(c, rgb("#FFD23F"), 1)
    if d <= 0.36:
        k = int((math.atan2(dy, dx) + math.pi) / (math.pi / 4)) % 4
        c = over(c, rgb(("#FF5A5A", "#5AC8FA", "#7ED957", "#B57BFF")[k]), 1)
    if d <= 0.08:
        c = over(c, (1, 1, 1), 1)
    if polygon(x, y, [(0.42, 0.02), (0.58, 0.02), (0.5, 0.18)]):
        c = over(c, rgb("#FF3B30"), 1)
    return c


def battle(x, y):
    return fist("#FF6B4A", "#FFFFFF")(x, y)


def video(x, y):
    c = (0, 0, 0, 0)
    if rrect(x, y, 0.08, 0.2, 0.92, 0.8, 0.14):
        c = over(c, rgb("#FFFFFF"), 1)
    if polygon(x, y, [(0.4, 0.34), (0.4, 0.66), (0.66, 0.5)]):
        c = over(c, rgb("#FF4D6D"), 1)
    return c


# The skins' looks come from the glove models, so that an icon shows the fist the player will wear.
_actors_spec = importlib.util.spec_from_file_location("actors", _here.parent / "actors" / "make_actors.py")
actors = importlib.util.module_from_spec(_actors_spec)
_actors_spec.loader.exec_module(actors)
FISTS = [tuple((c["R"], c["G"], c["B"]) for c in (main, cuff, trim)) + (extra,) for main, cuff, trim, extra in actors.SKINS]

CELLS = [
    ("panel", panel, [44, 44, 44, 44]),
    ("btn_green", button("#9BEA5A", "#3DAE2B", "#23741A"), [40, 40, 40, 44]),
    ("btn_orange", button("#FFD45C", "#FF9A1F", "#B45F00"), [40, 40, 40, 44]),
    ("btn_grey", button("#C9D3DC", "#8B9AA8", "#5E6B77"), [40, 40, 40, 44]),
    ("cell", cell("#7A5CFF", "#2E1E8C"), [34, 34, 34, 34]),
    ("cell_gold", cell("#FFC93C", "#B86B00"), [34, 34, 34, 34]),
    ("pointer", pointer, None),
    ("light", light, None),
    ("coin", coin, None),
    ("day_pass", day("#5ED34A", "#FFFFFF", "check"), None),
    ("day_no", day("#9AA3B5", "#FFFFFF", None), None),
    ("day_boss", boss, None),
    ("bar_bg", bar("#2A2748", "#FFFFFF"), [40, 0, 40, 0]),
    ("bar_fill", bar("#FFC93C", "#FFFFFF"), [40, 0, 40, 0]),
    ("red_dot", red_dot, None),
    ("tab", tab("#2F2C6E", 0.85), [36, 36, 36, 36]),
    ("tab_sel", tab("#FFB21C", 1.0), [36, 36, 36, 36]),
    ("sight", sight, None),
    ("hand", hand, None),
    ("icon_settings", gear, None),
    ("icon_reset", reset, None),
    ("icon_shop", bag, None),
    ("icon_turn", wheel, None),
    ("icon_battle", battle, None),
    ("icon_video", video, None),
] + [("trial_fist%d" % (i + 1), fist(*skin), None) for i, skin in enumerate(FISTS)]


def render(painter):
    pixels = []
    step = 1.0 / (CELL * SAMPLES)
    for py in range(CELL):
        row = []
        for px in range(CELL):
            acc = [0.0, 0.0, 0.0, 0.0]
            for sy in range(SAMPLES):
                for sx in range(SAMPLES):
                    p = painter((px * SAMPLES + sx + 0.5) * step, (py * SAMPLES + sy + 0.5) * step)
                    for i in range(4):
                        acc[i] += p[i]
            n = SAMPLES * SAMPLES
            a = acc[3] / n
            row.append((0, 0, 0, 0) if a <= 0 else tuple(acc[i] / n / a * 255 for i in range(3)) + (a * 255,))
        pixels.append(row)
    return pixels


def main():
    rows = (len(CELLS) + COLUMNS - 1) // COLUMNS
    drawn = [render(painter) for _, painter, _ in CELLS]

    def pixel(x, y):
        index = (y // CELL) * COLUMNS + x // CELL
        return drawn[index][y % CELL][x % CELL] if index < len(drawn) else (0, 0, 0, 0)

    cw.write_png(cw.CONTENT / (SHEET + ".png"), CELL * COLUMNS, CELL * rows, pixel)
    sprites = []
    for i, (name, _, border) in enumerate(CELLS):
        item = {"name": name, "x": (i % COLUMNS) * CELL, "y": (i // COLUMNS) * CELL, "width": CELL, "height": CELL}
        if border:
            item["border"] = border
        sprites.append(item)
    (cw.CONTENT / (SHEET + ".sheet.json")).write_text(json.dumps({"sprites": sprites}, indent=2) + "\n")


if __name__ == "__main__":
    main()
