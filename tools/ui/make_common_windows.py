"""Draws the sprite sheet of the framework's built-in windows and writes their window templates.

Outputs, under src/Game/content/:
  ui/common/common_ui.png (+ .sheet.json)  rounded panel, confirm and cancel buttons and the tip's pill, sliceable;
  prefab/module/common/DialogNotify.json   the confirm dialog, laid out in the 750x1624 design units;
  prefab/module/common/TipHint.json        the floating tip.

Run from anywhere: python3 tools/ui/make_common_windows.py. The output is deterministic, so a rerun changes no bytes.
"""
import json
import math
import pathlib
import struct
import zlib

CONTENT = pathlib.Path(__file__).resolve().parents[2] / "src" / "Game" / "content"
SHEET = "ui/common/common_ui"
CELL = 128


def hex_rgb(text):
    return tuple(int(text[i:i + 2], 16) for i in (1, 3, 5))


def mix(a, b, t):
    return tuple(a[i] + (b[i] - a[i]) * t for i in range(len(a)))


def rounded_coverage(x, y, w, h, r):
    """Share of the pixel (x, y) inside a w by h rectangle with corners of radius r (one-pixel soft edge)."""
    cx = min(max(x + 0.5, r), w - r)
    cy = min(max(y + 0.5, r), h - r)
    d = math.hypot(x + 0.5 - cx, y + 0.5 - cy) - r
    return min(1.0, max(0.0, 0.5 - d))


def panel(x, y):
    """Warm white card with a thin golden rim and a faint top-down gradient."""
    outer = rounded_coverage(x, y, CELL, CELL, 36)
    inner = rounded_coverage(x - 4, y - 4, CELL - 8, CELL - 8, 32)
    fill = mix(hex_rgb("#FFFDF7"), hex_rgb("#F6EBDD"), y / CELL)
    rim = hex_rgb("#D9B98A")
    colour = mix(rim, fill, inner)
    return colour + (255 * outer,)


def button(top, bottom, edge):
    """A raised pill-cornered button: gradient face, glossy upper band and a darker lip along the bottom."""
    def draw(x, y):
        outer = rounded_coverage(x, y, CELL, CELL, 40)
        face = rounded_coverage(x, y, CELL, CELL - 10, 40)
        colour = mix(hex_rgb(top), hex_rgb(bottom), y / (CELL - 10))
        if y < 44:
            colour = mix(colour, (255, 255, 255), 0.18 * (1 - y / 44))
        colour = mix(hex_rgb(edge), colour, face)
        return colour + (255 * outer,)
    return draw


def tip(x, y):
    """A dark, slightly see-through pill for the floating tip."""
    outer = rounded_coverage(x, y, CELL, CELL, 48)
    colour = mix(hex_rgb("#2B2B33"), hex_rgb("#1B1B21"), y / CELL)
    return colour + (225 * outer,)


CELLS = [
    ("panel", panel, [48, 48, 48, 48]),
    ("btn_confirm", button("#8EE26A", "#3FA83A", "#2C7A29"), [48, 52, 48, 48]),
    ("btn_cancel", button("#C9D3DC", "#8B9AA8", "#66737F"), [48, 52, 48, 48]),
    ("tip", tip, [52, 52, 52, 52]),
]


def write_png(path, width, height, pixel):
    rows = bytearray()
    for y in range(height):
        rows.append(0)
        for x in range(width):
            r, g, b, a = pixel(x, y)
            rows.extend(int(round(max(0, min(255, v)))) for v in (r, g, b, a))

    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(bytes(rows), 9)) + chunk(b"IEND", b"")
    path.parent.mkdir(parents=True, exist_ok=True)
    path.write_bytes(png)


def write_sheet():
    width = CELL * len(CELLS)

    def pixel(x, y):
        return CELLS[x // CELL][1](x % CELL, y)

    write_png(CONTENT / (SHEET + ".png"), width, CELL, pixel)
    sprites = [{"name": name, "x": i * CELL, "y": 0, "width": CELL, "height": CELL, "border": border}
               for i, (name, _, border) in enumerate(CELLS)]
    (CONTENT / (SHEET + ".sheet.json")).write_text(json.dumps({"sprites": sprites}, indent=2) + "\n")


def rgba(text, alpha=1.0):
    r, g, b = hex_rgb(text)
    return {"R": round(r / 255, 4), "G": round(g / 255, 4), "B": round(b / 255, 4), "A": alpha}


def rect(anchor_min=(0.5, 0.5), anchor_max=(0.5, 0.5), pos=(0, 0), size=(100, 100)):
    return {"type": "Engine.UI.RectTransform", "fields": {
        "_anchorMin": list(anchor_min), "_anchorMax": list(anchor_max), "_pivot": [0.5, 0.5],
        "_anchoredPosition": list(pos), "_sizeDelta": list(size)}}


def stretch(inset=(0, 0)):
    return rect((0, 0), (1, 1), (0, 0), (-inset[0], -inset[1]))


def node(name, transform, components=(), children=()):
    item = {"name": name, "transform": transform, "components": list(components)}
    if children:
        item["children"] = list(children)
    return item


def image(sprite=None, colour="#FFFFFF", alpha=1.0, raycast=True):
    fields = {"_color": rgba(colour, alpha), "_raycastTarget": raycast,
              "_sprite": {"asset": SHEET + "/" + sprite} if sprite else None,
              "_type": "Sliced" if sprite else "Simple"}
    return {"type": "Engine.UI.Image", "fields": fields}


def text(content, size, colour, alignment="MiddleCenter", wrap=True, best_fit=False):
    return {"type": "Engine.UI.Text", "fields": {
        "_color": rgba(colour), "_raycastTarget": False, "_content": content, "_fontSize": size,
        "_alignment": alignment, "_wrap": wrap, "_bestFit": best_fit, "_minSize": 18, "_maxSize": size,
        "_lineSpacing": 1.15, "_richText": True}}


def button_node(path, name, sprite, label_name, label):
    return node(name, rect(size=(250, 96)), [
        image(sprite),
        {"type": "Engine.UI.Button", "fields": {"_targetGraphic": {"node": path + "/" + name, "component": 1},
                                                "_pressedColor": rgba("#D0D0D0")}},
    ], [node(label_name, stretch((0, 8)), [text(label, 38, "#FFFFFF", wrap=False, best_fit=True)])])


def dialog():
    buttons_path = "DialogNotify/Panel/Buttons"
    return node("DialogNotify", stretch(), [], [
        node("Panel", rect(size=(640, 500)), [image("panel")], [
            node("TextTitle", rect(pos=(0, 185), size=(560, 72)), [text("Notify", 46, "#6B4424", wrap=False, best_fit=True)]),
            node("Line", rect(pos=(0, 140), size=(540, 4)), [image(None, "#E8D6BA", raycast=False)]),
            node("TextContent", rect(pos=(0, 20), size=(560, 220)), [text("", 36, "#4A4140")]),
            node("Buttons", rect(pos=(0, -170), size=(580, 100)), [
                {"type": "Engine.UI.HorizontalLayoutGroup", "fields": {
                    "_childAlignment": "MiddleCenter", "_spacing": 44.0,
                    "_forceExpandWidth": False, "_forceExpandHeight": False}},
            ], [
                button_node(buttons_path, "BtnCancel", "btn_cancel", "TextCancel", "Cancel"),
                button_node(buttons_path, "BtnConfirm", "btn_confirm", "TextConfirm", "OK"),
            ]),
        ]),
    ])


def tip_hint():
    return node("TipHint", stretch(), [], [
        node("Bg", rect(size=(600, 104)), [image("tip", raycast=False)], [
            node("TxtContent", stretch((56, 12)), [text("", 34, "#FFFFFF", wrap=False, best_fit=True)]),
        ]),
    ])


def write_prefab(name, tree):
    path = CONTENT / "prefab" / "module" / "common" / (name + ".json")
    path.parent.mkdir(parents=True, exist_ok=True)
    path.write_text(json.dumps(tree, indent=2, ensure_ascii=False) + "\n")


if __name__ == "__main__":
    write_sheet()
    write_prefab("DialogNotify", dialog())
    write_prefab("TipHint", tip_hint())
