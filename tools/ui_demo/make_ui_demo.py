#!/usr/bin/env python3
"""Writes the engine's UI demo scene (content/scenes/UiDemo.json): a canvas with images, a nine-line rich text in
six scripts, a button, toggles in a group, a slider, an input field and a scroll list. Run from the repository root."""
import json
import os

UI = "Engine.UI."


def color(r, g, b, a=1.0):
    return {"R": r, "G": g, "B": b, "A": a}


def rect(anchor_min, anchor_max, pivot, pos, size):
    return {"type": UI + "RectTransform", "position": [0, 0, 0],
            "fields": {"_anchorMin": anchor_min, "_anchorMax": anchor_max, "_pivot": pivot,
                       "_anchoredPosition": pos, "_sizeDelta": size}}


def at_top(x, y, w, h):
    """A rectangle hanging from the top-left of its parent: (x, y) from that corner, y going down."""
    return rect([0, 1], [0, 1], [0, 1], [x, -y], [w, h])


def stretch(inset=0):
    return rect([0, 0], [1, 1], [0.5, 0.5], [0, 0], [-2 * inset, -2 * inset])


def node(name, transform, components=(), children=()):
    n = {"name": name, "transform": transform, "components": list(components)}
    if children:
        n["children"] = list(children)
    return n


def comp(kind, **fields):
    return {"type": UI + kind, "fields": fields}


def ref(path, index=1):
    return {"node": path, "component": index}


def text(content, size, alignment="MiddleCenter", col=color(1, 1, 1), **more):
    return comp("Text", _content=content, _fontSize=size, _alignment=alignment, _color=col, **more)


def image(col, **more):
    return comp("Image", _color=col, **more)


LINES = [
    "<b>UI demo</b>: <color=#FFD23F>rich</color> <i>text</i> in <size=30>six</size> scripts",
    "English: The quick brown fox jumps over the lazy dog.",
    "Tiếng Việt: Xin chào, cài đặt và cửa hàng.",
    "简体中文：设置、商店、幸运转盘",
    "繁體中文：設定、商店、幸運轉盤",
    "日本語：設定とショップ、ルーレット",
    "한국어: 설정, 상점, 행운의 바퀴",
    "Français : Paramètres, Größe, niño",
    "No\u00a0break\u00a0space: 100\u00a0% · <color=#7FDBFF80>half-clear</color>",
]

rows = [node(f"Row{i}", rect([0, 1], [0, 1], [0, 1], [0, 0], [480, 40]),
             [image(color(0.2, 0.25, 0.35) if i % 2 else color(0.25, 0.3, 0.42))],
             [node("Label", stretch(), [text(f"Row {i + 1} · 第{i + 1}行", 20, "MiddleLeft")])])
        for i in range(20)]

canvas = node("Canvas", {"type": UI + "RectTransform"}, [
    comp("Canvas"),
    comp("CanvasScaler", _scaleMode="ScaleWithScreenSize", _referenceResolution=[540, 960], _screenMatchMode="Expand"),
    comp("GraphicRaycaster"),
], [
    node("Background", stretch(), [image(color(0.09, 0.11, 0.16))]),
    node("RichText", at_top(20, 20, 500, 300),
         [text("\n".join(LINES), 22, "UpperLeft", _bestFit=True, _minSize=10, _maxSize=22)]),
    node("Button", at_top(20, 340, 240, 60), [image(color(0.95, 0.55, 0.15)), comp("Button")],
         [node("Label", stretch(), [text("按钮 Button", 26)])]),
    node("Toggles", at_top(280, 340, 240, 60),
         [comp("ToggleGroup"), comp("HorizontalLayoutGroup", _spacing=20, _forceExpandWidth=False, _forceExpandHeight=False,
                                    _childAlignment="MiddleLeft")],
         [node(name, at_top(0, 0, 60, 60),
               [image(color(0.3, 0.3, 0.3)), comp("Toggle", _isOn=on, _graphic=ref(f"Canvas/Toggles/{name}/Check"),
                                                   _group=ref("Canvas/Toggles", 1))],
               [node("Check", stretch(10), [image(color(0.2, 0.9, 0.3), _raycastTarget=False)])])
          for name, on in (("ToggleA", True), ("ToggleB", False))]),
    node("Slider", at_top(20, 420, 500, 30),
         [image(color(0.2, 0.2, 0.25)), comp("Slider", _value=0.4, _fillRect=ref("Canvas/Slider/Fill", 0),
                                             _handleRect=ref("Canvas/Slider/HandleArea/Handle", 0))],
         [node("Fill", stretch(), [image(color(0.3, 0.6, 1.0), _raycastTarget=False)]),
          node("HandleArea", stretch(), [], [node("Handle", rect([0.4, 0], [0.4, 1], [0.5, 0.5], [0, 0], [24, 8]),
                                                  [image(color(1, 1, 1))])])]),
    node("Input", at_top(20, 470, 500, 50),
         [image(color(0.15, 0.15, 0.2)), comp("InputField", _textComponent=ref("Canvas/Input/Text"),
                                              _placeholder=ref("Canvas/Input/Placeholder"))],
         [node("Text", stretch(8), [text("", 22, "MiddleLeft")]),
          node("Placeholder", stretch(8), [text("输入文字 · Type here…", 22, "MiddleLeft", color(1, 1, 1, 0.4))])]),
    node("List", at_top(20, 540, 500, 400),
         [image(color(0.12, 0.14, 0.2)), comp("RectMask"),
          comp("ScrollRect", _content=ref("Canvas/List/Content", 0), _horizontal=False)],
         [node("Content", rect([0, 1], [1, 1], [0.5, 1], [0, 0], [-20, 0]),
               [comp("VerticalLayoutGroup", _spacing=4, _controlChildWidth=True, _controlChildHeight=False,
                     _forceExpandHeight=False, _padding={"Left": 0, "Right": 0, "Top": 4, "Bottom": 4}),
                comp("ContentSizeFitter", _verticalFit="PreferredSize")],
               rows)]),
])

scene = {"objects": [node("EventSystem", {}, [{"type": "Engine.EventSystem"}]), canvas]}

out = os.path.join("src", "Game", "content", "scenes", "UiDemo.json")
with open(out, "w", encoding="utf-8") as f:
    json.dump(scene, f, ensure_ascii=False, indent=1)
    f.write("\n")
print("wrote", out)
