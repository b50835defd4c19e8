"""Synthesises the framework's generated sounds as 16-bit mono WAV files under src/Game/content/audio/common/.

Run from anywhere: python3 tools/sounds/make_sounds.py. The output is deterministic, so a rerun changes no bytes.
"""
import math
import pathlib
import struct
import wave

RATE = 22050
OUT = pathlib.Path(__file__).resolve().parents[2] / "src" / "Game" / "content" / "audio" / "common"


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


def write(name, samples):
    OUT.mkdir(parents=True, exist_ok=True)
    with wave.open(str(OUT / (name + ".wav")), "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(round(s * 32767))) for s in samples))


if __name__ == "__main__":
    write("DefaultBtnClicked", click())
