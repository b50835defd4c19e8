"""Writes the character list of the default font, one line per block, to stdout.

Needs the opencc dictionaries (Debian: libopencc-data, opencc) for the traditional forms.
Optional arguments are folders whose text files add the characters they use.
"""
import os
import subprocess
import sys
import tempfile

RANGES = [
    ("ASCII", 0x20, 0x7E),
    ("Latin-1", 0xA0, 0xFF),
    ("Latin Extended-A", 0x100, 0x17F),
    ("Latin Extended-B", 0x180, 0x24F),
    ("Spacing modifiers", 0x2B0, 0x2FF),
    ("Combining marks", 0x300, 0x36F),
    ("Cyrillic", 0x400, 0x4FF),
    ("Latin Extended Additional (Vietnamese)", 0x1E00, 0x1EFF),
    ("General punctuation", 0x2000, 0x206F),
    ("Currency", 0x20A0, 0x20BF),
    ("Letterlike", 0x2100, 0x214F),
    ("Number forms", 0x2150, 0x218F),
    ("Arrows", 0x2190, 0x21FF),
    ("Enclosed alphanumerics", 0x2460, 0x24FF),
    ("Geometric shapes", 0x25A0, 0x25FF),
    ("Miscellaneous symbols", 0x2600, 0x26FF),
    ("CJK punctuation", 0x3000, 0x303F),
    ("Hiragana", 0x3041, 0x309F),
    ("Katakana", 0x30A0, 0x30FF),
    ("Hangul compatibility jamo", 0x3131, 0x318E),
    ("Fullwidth forms", 0xFF01, 0xFF9F),
    ("Fullwidth signs", 0xFFE0, 0xFFEE),
]


def decode_rows(codec, first_row, last_row, last_col_of_last_row=0xFE):
    chars = []
    for row in range(first_row, last_row + 1):
        for col in range(0xA1, 0xFF):
            if row == last_row and col > last_col_of_last_row:
                break
            try:
                chars.append(bytes([row, col]).decode(codec))
            except UnicodeDecodeError:
                pass
    return chars


def traditional_forms(simplified):
    with tempfile.TemporaryDirectory() as tmp:
        out = os.path.join(tmp, "st.txt")
        subprocess.run(["opencc_dict", "-i", "/usr/share/opencc/STCharacters.ocd2", "-o", out,
                        "-f", "ocd2", "-t", "text"], check=True)
        table = {}
        with open(out, encoding="utf-8") as f:
            for line in f:
                key, _, values = line.rstrip("\n").partition("\t")
                table[key] = values.split(" ")
    forms = []
    for ch in simplified:
        forms.extend(v for v in table.get(ch, []) if len(v) == 1)
    return forms


def content_chars(folders):
    found = set()
    for folder in folders:
        for root, _, files in os.walk(folder):
            for name in files:
                if name.endswith((".json", ".txt", ".csv")):
                    with open(os.path.join(root, name), encoding="utf-8", errors="ignore") as f:
                        found.update(ch for ch in f.read() if ord(ch) >= 0x20)
    return sorted(found)


def main():
    gb2312_level1 = decode_rows("gb2312", 0xB0, 0xD7, 0xF9)
    blocks = [(name, [chr(c) for c in range(a, b + 1)]) for name, a, b in RANGES]
    blocks.append(("GB2312 level 1", gb2312_level1))
    blocks.append(("Traditional forms of GB2312 level 1", traditional_forms(gb2312_level1)))
    blocks.append(("JIS X 0208 level 1", decode_rows("euc_jp", 0xB0, 0xCF, 0xD3)))
    blocks.append(("KS X 1001 Hangul", decode_rows("euc_kr", 0xB0, 0xC8)))
    blocks.append(("Content texts", content_chars(sys.argv[1:])))
    seen = set()
    for name, chars in blocks:
        line = "".join(ch for ch in chars if ch not in seen and (ch.isprintable() or ch == "\u00a0"))
        seen.update(line)
        print(f"# {name}")
        print(line)


if __name__ == "__main__":
    main()
