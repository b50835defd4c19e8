"""Adds to a CFF (CID-keyed) font the glyphs of a TrueType font for the listed characters it lacks.

usage: merge_latin.py BASE.otf FILL.ttf CHARS.txt OUT.otf
The base font's own glyphs always win; the added outlines are converted to cubic charstrings.
"""
import sys

from fontTools.pens.boundsPen import BoundsPen
from fontTools.pens.t2CharStringPen import T2CharStringPen
from fontTools.pens.transformPen import TransformPen
from fontTools.ttLib import TTFont


def main(base_path, fill_path, chars_path, out_path):
    base = TTFont(base_path, recalcTimestamp=False)
    fill = TTFont(fill_path)
    with open(chars_path, encoding="utf-8") as f:
        wanted = sorted({ord(ch) for line in f if not line.startswith("# ") for ch in line.rstrip("\n")})

    base_cmap = base.getBestCmap()
    fill_cmap = fill.getBestCmap()
    missing = [cp for cp in wanted if cp not in base_cmap and cp in fill_cmap]
    scale = base["head"].unitsPerEm / fill["head"].unitsPerEm

    cff = base["CFF "].cff
    top = cff.topDictIndex[0]
    char_strings = top.CharStrings
    # The font is CID-keyed: new glyphs take free CIDs and the private dict of the Latin letters.
    fd_index = top.FDSelect[base.getGlyphID(base_cmap[ord("A")])]
    private = top.FDArray[fd_index].Private
    used_cids = {int(name[3:]) for name in base.getGlyphOrder() if name.startswith("cid")}
    free_cids = (cid for cid in range(1, 65535) if cid not in used_cids)

    fill_glyphs = fill.getGlyphSet()
    order = list(base.getGlyphOrder())
    hmtx = base["hmtx"].metrics
    added = {}
    for cp in missing:
        source = fill_cmap[cp]
        if source in added:
            name = added[source]
        else:
            name = "cid%05d" % next(free_cids)
            width = round(fill["hmtx"].metrics[source][0] * scale)
            pen = T2CharStringPen(width - private.nominalWidthX, fill_glyphs)
            bounds = BoundsPen(fill_glyphs)
            fill_glyphs[source].draw(TransformPen(pen, (scale, 0, 0, scale, 0, 0)))
            fill_glyphs[source].draw(TransformPen(bounds, (scale, 0, 0, scale, 0, 0)))
            charstring = pen.getCharString(private=private, globalSubrs=cff.GlobalSubrs)
            char_strings.charStringsIndex.append(charstring)
            char_strings.charStrings[name] = len(char_strings.charStringsIndex) - 1
            top.FDSelect.append(fd_index)
            order.append(name)
            hmtx[name] = (width, round(bounds.bounds[0]) if bounds.bounds else 0)
            added[source] = name
        for table in base["cmap"].tables:
            if table.isUnicode() and (cp <= 0xFFFF or table.format == 12):
                table.cmap[cp] = name

    top.charset = order
    base.setGlyphOrder(order)
    base.save(out_path)
    print(f"added {len(added)} glyphs for {len(missing)} characters from {fill_path}")


if __name__ == "__main__":
    main(*sys.argv[1:5])
