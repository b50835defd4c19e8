"""Prints, per block of the character list, how many characters the font lacks; exits 1 if any."""
import sys

from fontTools.ttLib import TTFont

# Blocks filled from whatever the fonts happen to have: gaps there are expected.
PARTIAL = {"Spacing modifiers", "Combining marks", "Cyrillic", "Letterlike", "Number forms", "Arrows",
           "Enclosed alphanumerics", "Geometric shapes", "Miscellaneous symbols", "Currency",
           "General punctuation", "Latin Extended Additional (Vietnamese)", "Latin Extended-B",
           "Fullwidth forms", "Hangul compatibility jamo"}
REQUIRED_ALWAYS = "\u00a0\u0300\u0301\u0303\u0309\u0323" + "".join(chr(c) for c in range(0x1EA0, 0x1EFA))


def main(font_path, chars_path):
    cmap = TTFont(font_path).getBestCmap()
    failed = False
    name = None
    with open(chars_path, encoding="utf-8") as f:
        for line in f:
            line = line.rstrip("\n")
            if line.startswith("# "):
                name = line[2:]
                continue
            lacking = [ch for ch in line if ord(ch) not in cmap]
            print(f"{name:42} {len(line) - len(lacking):5} of {len(line):5}")
            if lacking and name not in PARTIAL:
                print("  missing: " + "".join(lacking))
                failed = True
    lacking = [ch for ch in REQUIRED_ALWAYS if ord(ch) not in cmap]
    if lacking:
        print("missing Vietnamese or U+00A0: " + " ".join("U+%04X" % ord(c) for c in lacking))
        failed = True
    sys.exit(1 if failed else 0)


if __name__ == "__main__":
    main(*sys.argv[1:3])
