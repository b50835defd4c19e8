"""Synthesises the generated sounds as 16-bit mono WAV files: the framework's under src/Game/content/audio/common/,
the game's under src/Game/content/audio/game/.

Run from anywhere: python3 tools/sounds/make_sounds.py. The output is deterministic, so a rerun changes no bytes.
"""
import math
import pathlib
import struct
import wave

RATE = 22050
AUDIO = pathlib.Path(__file__).resolve().parents[2] / "src" / "Game" / "content" / "audio"
OUT = AUDIO / "common"
GAME = AUDIO / "game"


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


def tone(hz, seconds, volume=0.35, decay=4.0):
    """A bell-like note: a sine with a soft octave and fifth above it, under an exponential decay, 3 ms fade-in."""
    count = int(RATE * seconds)
    out = []
    for i in range(count):
        t = i / RATE
        attack = min(1.0, i / (0.003 * RATE))
        envelope = attack * math.exp(-decay * t)
        wave_ = (math.sin(2 * math.pi * hz * t) + 0.35 * math.sin(4 * math.pi * hz * t)
                 + 0.15 * math.sin(6 * math.pi * hz * t))
        out.append(volume * envelope * wave_ / 1.5)
    return out


def mix(length_seconds, parts):
    """Sums (start seconds, samples) parts into one buffer, clipped to [-1, 1]."""
    buffer = [0.0] * int(RATE * length_seconds)
    for start, samples in parts:
        offset = int(RATE * start)
        for i, value in enumerate(samples):
            if offset + i < len(buffer):
                buffer[offset + i] += value
    return [max(-1.0, min(1.0, v)) for v in buffer]


def fanfare():
    """A rising major arpeggio ending on a held chord: the level-won sting."""
    notes = [(0.00, 523.25), (0.11, 659.25), (0.22, 783.99)]
    parts = [(start, tone(hz, 0.35, 0.4, 6.0)) for start, hz in notes]
    parts += [(0.33, tone(hz, 1.1, 0.3, 2.5)) for hz in (1046.5, 1318.5, 1568.0)]
    return mix(1.45, parts)


def cheer():
    """Party poppers and a bright two-note chime: the other level-won sting. Noise is seeded, so reruns match."""
    state = 12345
    parts = []
    for k, start in enumerate((0.0, 0.07, 0.16)):
        pop = []
        for i in range(int(RATE * 0.09)):
            state = (1103515245 * state + 12345) & 0x7FFFFFFF
            noise = state / 0x3FFFFFFF - 1.0
            pop.append(0.5 * noise * math.exp(-i / (0.012 * RATE)))
        parts.append((start, pop))
    parts.append((0.22, tone(880.0, 0.5, 0.35, 5.0)))
    parts.append((0.36, tone(1174.66, 0.9, 0.35, 3.0)))
    return mix(1.3, parts)


def write(name, samples, folder=None):
    folder = folder or OUT
    folder.mkdir(parents=True, exist_ok=True)
    with wave.open(str(folder / (name + ".wav")), "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(round(s * 32767))) for s in samples))


if __name__ == "__main__":
    write("DefaultBtnClicked", click())
    write("Crap", fanfare(), GAME)
    write("Crap1", cheer(), GAME)
