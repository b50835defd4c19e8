"""Synthesises the game's sounds as 16-bit mono WAV files: the framework's click under src/Game/content/audio/common/,
the fist's swooshes, the win fanfares and the background music under src/Game/content/audio/game/.

Run from anywhere: python3 tools/sounds/make_sounds.py. The output is deterministic, so a rerun changes no bytes.
"""
import math
import pathlib
import struct
import wave

RATE = 22050
AUDIO = pathlib.Path(__file__).resolve().parents[2] / "src" / "Game" / "content" / "audio"
OUT = AUDIO / "common"


def click(seconds=0.07, start_hz=1500.0, end_hz=700.0):
    """A short soft tick: a sine swept down in pitch under a fast exponential decay, with a 2 ms fade-in."""
    samples = []
    phase = 0.0
    count = int(RATE * seconds)
    for i in range(count):
        t = i / count
        hz = start_hz + (end_hz - start_hz) * t
        phase += 2 * math.pi * hz / RATE
        attack = min(1.0, i / (0.002 * RATE))
        envelope = attack * math.exp(-6.0 * t)
        samples.append(0.6 * envelope * math.sin(phase))
    return samples


def noise(seed):
    """A small deterministic white-noise source in [-1, 1]."""
    state = seed
    while True:
        state = (state * 1103515245 + 12345) & 0x7FFFFFFF
        yield state / 0x3FFFFFFF - 1.0


def swoosh(seconds, low_hz, high_hz, seed):
    """A punch whoosh: noise through a one-pole low-pass whose cut-off sweeps up and back, under a swell."""
    samples = []
    source = noise(seed)
    state = 0.0
    count = int(RATE * seconds)
    for i in range(count):
        t = i / count
        hz = low_hz + (high_hz - low_hz) * math.sin(math.pi * t)
        alpha = 1.0 - math.exp(-2 * math.pi * hz / RATE)
        state += alpha * (next(source) - state)
        envelope = math.sin(math.pi * t) ** 1.5
        samples.append(envelope * state)
    peak = max(1e-9, max(abs(v) for v in samples))
    return [0.8 * v / peak for v in samples]


def tone(hz, seconds, volume=0.35, decay=3.0, harmonics=(1.0, 0.4, 0.2)):
    """A plucked note: a few harmonics under a fast attack and an exponential decay."""
    count = int(RATE * seconds)
    out = []
    for i in range(count):
        t = i / RATE
        attack = min(1.0, i / (0.004 * RATE))
        env = attack * math.exp(-decay * t)
        v = sum(a * math.sin(2 * math.pi * hz * (k + 1) * t) for k, a in enumerate(harmonics))
        out.append(volume * env * v / sum(harmonics))
    return out


def mix(length, parts):
    """Adds (start seconds, samples) parts into one track of a length in seconds."""
    track = [0.0] * int(RATE * length)
    for start, samples in parts:
        at = int(RATE * start)
        for i, v in enumerate(samples):
            if at + i < len(track):
                track[at + i] += v
    peak = max(1e-9, max(abs(v) for v in track))
    return [v * min(1.0, 0.9 / peak) for v in track]


def fanfare(notes, step):
    """A rising arpeggio ending on a held chord: the win sounds."""
    parts = [(i * step, tone(hz, 0.5, decay=4.0)) for i, hz in enumerate(notes[:-1])]
    end = (len(notes) - 1) * step
    for hz in (notes[-1], notes[-1] * 1.25, notes[-1] * 1.5):
        parts.append((end, tone(hz, 1.0, volume=0.3, decay=2.2)))
    return mix(end + 1.0, parts)


def music(bars=8, bpm=112):
    """A light looping tune: a bass on the beat, a plucked melody over I-V-vi-IV, and a soft hat on the off-beats."""
    beat = 60.0 / bpm
    roots = [261.63, 392.0, 220.0, 349.23]
    scale = [1.0, 1.125, 1.25, 1.5, 1.6875, 2.0]
    melody = [0, 2, 4, 2, 3, 5, 4, 2, 1, 3, 2, 0, 2, 4, 5, 4]
    hats = noise(7)
    hat = [0.05 * next(hats) * math.exp(-60 * i / RATE) for i in range(int(0.05 * RATE))]
    parts = []
    for bar in range(bars):
        root = roots[bar % 4]
        for b in range(4):
            at = (bar * 4 + b) * beat
            parts.append((at, tone(root / 2, beat * 0.95, volume=0.28, decay=2.5, harmonics=(1.0, 0.5))))
            parts.append((at + beat / 2, hat))
            for half in range(2):
                note = melody[(bar * 8 + b * 2 + half) % len(melody)]
                parts.append((at + half * beat / 2, tone(roots[0] * scale[note], beat * 0.6, volume=0.16, decay=5.0)))
    return mix(bars * 4 * beat, parts)


def write(name, samples, folder=None):
    folder = folder or OUT
    folder.mkdir(parents=True, exist_ok=True)
    with wave.open(str(folder / (name + ".wav")), "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(round(max(-1.0, min(1.0, s)) * 32767))) for s in samples))


if __name__ == "__main__":
    write("DefaultBtnClicked", click())
    game = AUDIO / "game"
    write("fist1", swoosh(0.28, 300.0, 3200.0, 11), game)
    write("fist2", swoosh(0.24, 450.0, 4200.0, 23), game)
    write("Crap", fanfare([523.25, 659.25, 783.99, 1046.5], 0.11), game)
    write("Crap1", fanfare([392.0, 493.88, 587.33, 783.99, 987.77], 0.09), game)
    write("BGM", music(), game)
