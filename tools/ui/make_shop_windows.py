"""Draws the shop's sprite sheet and writes the shop, new-item, settings and language window templates.

Outputs, under src/Game/content/:
  ui/game/shop_ui.png (+ .sheet.json)        the shop icons "fist<id>" drawn as the glove models, the owned check;
  prefab/layer/shop/LayerShop.json, template_shop_render.json, LayerNewItem.json;
  prefab/layer/settings/NotifySettings.json, NotifyLanguage.json, template_language.json;
  ui/game/dial_ui.png (+ .sheet.json)        the wheel's disc of eight slots and a slot's highlight;
  prefab/layer/dial/NotifyDialCircle.json    the lucky wheel, slot k turned 45 * (k - 1) degrees anticlockwise.
Shapes and window parts come from the game windows' tools, so the style matches. Deterministic output.
Run from anywhere: python3 tools/ui/make_shop_windows.py [--sheets].
"""
import importlib.util
import json
import math
import pathlib
import sys

_here = pathlib.Path(__file__).resolve().parent


def _load(name, file):
    found = importlib.util.spec_from_file_location(name, _here / file)
    module = importlib.util.module_from_spec(found)
    found.loader.exec_module(module)
    return module


gs = _load("game_sprites", "make_game_sprites.py")
gw = _load("game_windows", "make_game_windows.py")
cw = gw.cw

SHEET = "ui/game/shop_ui"
CELL = 128
at, img, label, text, button, node = gw.at, gw.img, gw.label, gw.text, gw.button, cw.node


def check(x, y):
    c = (0, 0, 0, 0)
    if gs.disc(x, y, 0.5, 0.5, 0.46):
        c = gs.over(c, gs.rgb("#23741A"), 1)
    if gs.disc(x, y, 0.5, 0.5, 0.41):
        c = gs.over(c, gs.vgrad(gs.rgb("#9BEA5A"), gs.rgb("#3DAE2B"), y), 1)
    if gs.polygon(x, y, [(0.26, 0.5), (0.34, 0.42), (0.45, 0.54), (0.68, 0.3), (0.76, 0.38), (0.45, 0.7)]):
        c = gs.over(c, (1, 1, 1), 1)
    return c


def lock(x, y):
    c = (0, 0, 0, 0)
    if gs.ring(x, y, 0.5, 0.4, 0.14, 0.22) and y < 0.46:
        c = gs.over(c, gs.rgb("#CFD8DC"), 1)
    if gs.rrect(x, y, 0.24, 0.42, 0.76, 0.84, 0.08):
        c = gs.over(c, gs.vgrad(gs.rgb("#FFD45C"), gs.rgb("#E08A00"), y), 1)
    if gs.disc(x, y, 0.5, 0.6, 0.06) or gs.rrect(x, y, 0.47, 0.6, 0.53, 0.74, 0.02):
        c = gs.over(c, gs.rgb("#6D4C00"), 1)
    return c


CELLS = [("fist%d" % (i + 1), gs.fist(*skin)) for i, skin in enumerate(gs.FISTS)] + [
    ("shop_check", check), ("shop_lock", lock)]


def write_sheet():
    drawn = [gs.render(painter) for _, painter in CELLS]

    def pixel(x, y):
        return drawn[x // CELL][y][x % CELL]

    cw.write_png(cw.CONTENT / (SHEET + ".png"), CELL * len(CELLS), CELL, pixel)
    sprites = [{"name": name, "x": i * CELL, "y": 0, "width": CELL, "height": CELL} for i, (name, _) in enumerate(CELLS)]
    (cw.CONTENT / (SHEET + ".sheet.json")).write_text(json.dumps({"sprites": sprites}, indent=2) + "\n")


DIAL_SHEET = "ui/game/dial_ui"
DIAL_CELL = 384
SLOTS = 8
SLOT_COLOURS = ["#FF6B6B", "#FFD45C", "#5ED34A", "#4FC3F7", "#B388FF", "#FF9A1F", "#26C6DA", "#F06292"]


def slot_of(x, y):
    """Slot index under the point (unit square, y down): slot k is centred 45 * k degrees anticlockwise from the top."""
    theta = math.degrees(math.atan2(-(x - 0.5), -(y - 0.5))) % 360
    return int(((theta + 180 / SLOTS) % 360) // (360 / SLOTS)), theta


def disc(x, y):
    c = (0, 0, 0, 0)
    r = math.hypot(x - 0.5, y - 0.5)
    if r <= 0.495:
        c = gs.over(c, gs.rgb("#8A4B00"), 1)
    if r <= 0.47:
        c = gs.over(c, gs.rgb("#FFC93C"), 1)
    if r <= 0.44:
        k, theta = slot_of(x, y)
        face = gs.rgb(SLOT_COLOURS[k])
        shade = 0.82 + 0.18 * (1 - r / 0.44)
        c = gs.over(c, tuple(v * shade for v in face), 1)
        edge = abs(((theta + 180 / SLOTS) % (360 / SLOTS)) - 0) * math.pi / 180 * r
        if edge < 0.004 or (360 / SLOTS * math.pi / 180 * r) - edge < 0.004:
            c = gs.over(c, (1, 1, 1), 0.85)
    for k in range(24):
        a = math.radians(k * 15)
        if gs.disc(x, y, 0.5 + 0.457 * math.sin(a), 0.5 - 0.457 * math.cos(a), 0.009):
            c = gs.over(c, (1, 1, 1), 1)
    if r <= 0.075:
        c = gs.over(c, gs.rgb("#B86B00"), 1)
    if r <= 0.06:
        c = gs.over(c, gs.vgrad(gs.rgb("#FFE680"), gs.rgb("#FFB21C"), y), 1)
    return c


def cursor(x, y):
    """The top slot's wedge, lit."""
    r = math.hypot(x - 0.5, y - 0.5)
    k, theta = slot_of(x, y)
    if k != 0 or r > 0.44 or r < 0.08:
        return (0, 0, 0, 0)
    rim = r > 0.415 or abs(((theta + 22.5) % 45) - 0) * math.pi / 180 * r < 0.01 or (45 - (theta + 22.5) % 45) * math.pi / 180 * r < 0.01
    return (1, 1, 1, 0.95) if rim else (1, 1, 0.85, 0.38)


def write_dial_sheet():
    saved = gs.CELL
    gs.CELL = DIAL_CELL
    try:
        drawn = [gs.render(disc), gs.render(cursor)]
    finally:
        gs.CELL = saved

    def pixel(x, y):
        return drawn[x // DIAL_CELL][y][x % DIAL_CELL]

    cw.write_png(cw.CONTENT / (DIAL_SHEET + ".png"), DIAL_CELL * 2, DIAL_CELL, pixel)
    sprites = [{"name": name, "x": i * DIAL_CELL, "y": 0, "width": DIAL_CELL, "height": DIAL_CELL}
               for i, name in enumerate(["dial_disc", "dial_cursor"])]
    (cw.CONTENT / (DIAL_SHEET + ".sheet.json")).write_text(json.dumps({"sprites": sprites}, indent=2) + "\n")


def dial_sprite(name, **extra):
    item = img(None, **extra)
    item["fields"]["_sprite"] = {"asset": DIAL_SHEET + "/" + name}
    return item


def shop_sprite(name, **extra):
    item = img(None, **extra)
    item["fields"]["_sprite"] = {"asset": SHEET + "/" + name}
    return item


def backdrop(root):
    """A see-through full-screen button under the panel: a click beside the panel closes the window."""
    return node("btn_bg", cw.stretch(), [img(None, "#000000", 0.0, raycast=True),
                                         {"type": "Engine.UI.Button", "fields": {"_targetGraphic": {"node": root + "/btn_bg", "component": 1}}}])


def grid(columns, cell=(180, 180), spacing=(26, 26)):
    return {"type": "Engine.UI.GridLayoutGroup", "fields": {
        "_cellSize": list(cell), "_spacing": list(spacing), "_constraint": "FixedColumnCount", "_constraintCount": columns,
        "_childAlignment": "UpperCenter"}}


# The shop

def shop_cell():
    root = "template_shop_render"
    return node(root, cw.rect(size=(180, 180)), [
        img("cell", raycast=True, sliced=True),
        {"type": "Engine.UI.Button", "fields": {"_targetGraphic": {"node": root, "component": 1}, "_pressedColor": cw.rgba("#D0D0D0")}},
        {"type": "Game.template_shop_render", "fields": {}},
    ], [
        dict(node("img_select", cw.stretch((-14, -14)), [img("cell_gold", sliced=True)]), active=False),
        node("image_icon", at((0, 0), (128, 128)), [shop_sprite("fist1")]),
        dict(node("image_btn_play", at((58, -58), (48, 48)), [img("icon_video")]), active=False),
    ])


def layer_shop():
    root = "LayerShop"
    offer = root + "/Offer"
    content = offer + "/node_content"
    return node(root, cw.stretch(), [], [
        node("Bg", cw.stretch(), [img(None, "#1B1838", 0.92, raycast=True)]),
        node("Ribbon", gw.top((0, -150), (560, 120)), [img("btn_orange", sliced=True)], [
            label("TextTitle", cw.stretch((30, 26)), "Shop_Title", 56),
        ]),
        gw.button(root, "btn_return", gw.top((-300, -150), (96, 96)), "btn_grey", [
            node("X", cw.stretch((20, 24)), [text("X", 46, gw.DARK_CAPTION)])]),
        node("Pages", gw.top((0, -640), (640, 780)), [img("panel", sliced=True, raycast=True)], [
            node("Screen0", gw.top((0, -40), (600, 386)), [grid(3)]),
            node("Screen1", gw.top((0, -450), (600, 180)), [grid(3)]),
        ]),
        node("Offer", gw.bottom((0, 390), (640, 200)), [], [
            node("node_content", cw.stretch(), [], [
                button(content, "btn_money", at((-160, 0), (290, 120)), "btn_orange", [
                    node("Coin", at((-90, 4), (70, 70)), [img("coin")]),
                    node("txt_money", at((30, 4), (170, 70)), [text("0", 44)]),
                ]),
                button(content, "btn_ad", at((160, 0), (290, 120)), "btn_green", [
                    node("Video", at((-90, 4), (70, 70)), [img("icon_video")]),
                    node("txt_ad", at((30, 4), (170, 70)), [text("0/0", 44)]),
                ]),
            ]),
            dict(node("node_have", cw.stretch(), [], [
                node("Check", at((-150, 0), (96, 96)), [shop_sprite("shop_check")]),
                label("TextOwned", at((40, 0), (320, 80)), "Shop_Owned", 50),
            ]), active=False),
        ]),
        node("node_bottom", gw.bottom((0, 120), (640, 150)), [], [
            bar_tab(root, "btn_battle", -160, "icon_battle", "Tab_Battle"),
            bar_tab(root, "btn_turn", 160, "icon_turn", "Tab_Turn"),
        ]),
    ])


def bar_tab(root, name, x, icon, key):
    """A tab of a window's bottom bar: its icon on the left, its caption in the room beside it."""
    glyph = node("Icon", at((-90, 4), (80, 80)), [img(icon)])
    centre, span = gw.caption_span(290, glyph)
    return button(root + "/node_bottom", name, at((x, 0), (290, 120)), "tab", [glyph, label("Text", at((centre, 4), (span, 60)), key, 36)])


def layer_new_item():
    root = "LayerNewItem"
    panel = root + "/Panel"
    return node(root, cw.stretch(), [], [
        backdrop(root),
        gw.window_panel(root, 760, "NewItem_Title", [
            node("img_light", at((0, 110), (520, 520)), [img("light", "#FFE680"), gw.light_tween(panel + "/img_light")]),
            node("img_icon", at((0, 110), (128, 128)), [img("trial_fist1")]),
            label("TextDesc", at((0, -140), (580, 60)), "NewItem_Desc", 36),
            button(panel, "btn_again", at((0, -270), (360, 110)), "btn_green", key="NewItem_Ok", size=42),
        ]),
    ])


# Settings and language

def switch(path, name, on, x):
    face, key = ("btn_green", "Switch_On") if on else ("btn_grey", "Switch_Off")
    return button(path, name, at((x, 0), (200, 90)), face, key=key, size=36)


def setting_row(path, name, key, y, open_name, close_name, component):
    me = path + "/" + name
    return node(name, at((0, y), (560, 100)), [{"type": component, "fields": {}}], [
        label("Text", at((-150, 0), (260, 70)), key, 40),
        switch(me, open_name, True, 160),
        switch(me, close_name, False, 160),
    ])


def notify_settings():
    root = "NotifySettings"
    panel = root + "/Panel"
    music = panel + "/LayoutMusic"
    return node(root, cw.stretch(), [], [
        backdrop(root),
        gw.window_panel(root, 760, "Settings_Title", [
            node("LayoutMusic", at((0, 90), (560, 340)), [{"type": "QX.LayoutMainSDK_music", "fields": {}}], [
                label("TextMusic", at((-150, 110), (260, 70)), "Settings_Music", 40),
                dict(switch(music, "BtnMusicOpen", True, 160), transform=at((160, 110), (200, 90))),
                dict(switch(music, "BtnMusicClose", False, 160), transform=at((160, 110), (200, 90))),
                label("TextSound", at((-150, 0), (260, 70)), "Settings_Sound", 40),
                switch(music, "BtnSoundOpen", True, 160),
                switch(music, "BtnSoundClose", False, 160),
                button(music, "BtnLanguage", at((0, -120), (420, 100)), "btn_orange", key="Settings_Language", size=40),
            ]),
            setting_row(panel, "LayoutVibrate", "Settings_Vibrate", -150, "BtnVibrateOpen", "BtnVibrateClose", "QX.LayoutMainSDK"),
            button(panel, "BtnClose", at((0, -290), (300, 96)), "btn_grey", key="ClickSure", size=38),
        ]),
    ])


def notify_language():
    root = "NotifyLanguage"
    return node(root, cw.stretch(), [], [
        backdrop(root),
        gw.window_panel(root, 900, "Language_Title", [
            node("node_content", at((0, -40), (600, 700)), [grid(2, (280, 84), (20, 18))]),
        ]),
    ])


def language_row():
    root = "template_language"
    return node(root, cw.rect(size=(280, 84)), [
        img("btn_grey", raycast=True, sliced=True),
        {"type": "Engine.UI.Button", "fields": {"_targetGraphic": {"node": root, "component": 1}, "_pressedColor": cw.rgba("#D0D0D0")}},
        {"type": "QX.template_language", "fields": {}},
    ], [
        dict(node("img_select", cw.stretch(), [img("btn_green", sliced=True)], [
            node("Check", at((106, 4), (52, 52)), [shop_sprite("shop_check")]),
        ]), active=False),
        node("txt_language", cw.stretch((40, 16)), [text("", 36)]),
    ])


# The lucky wheel

def rotated(transform, degrees):
    return dict(transform, euler=[0, 0, degrees]) if degrees else transform


def dial_slot(k, amount):
    return node("$group%d" % k, rotated(cw.stretch(), 45 * (k - 1)), [], [
        dict(node("img_cursor", cw.stretch(), [dial_sprite("dial_cursor")]), active=False),
        node("img_item_icon", at((0, 150), (64, 64)), [img("coin")]),
        node("text_name", at((0, 212), (150, 50)), [text("+%d" % amount, 36)]),
    ])


def notify_dial():
    root = "NotifyDialCircle"
    panel = root + "/Panel"
    buttons = panel + "/node_btn"
    amounts = [50, 100, 150, 200, 300, 500, 800, 1000]
    return node(root, cw.stretch(), [], [
        gw.window_panel(root, 1080, "Dial_Title", [
            node("Wheel", at((0, 100), (600, 600)), [], [
                node("node_grid", cw.stretch(), [dial_sprite("dial_disc")],
                     [dial_slot(k + 1, amount) for k, amount in enumerate(amounts)]),
                node("Pointer", at((0, 300), (90, 90)), [img("pointer")]),
            ]),
            node("node_btn", at((0, -330), (640, 240)), [], [
                button(buttons, "btn_free_turn", at((-160, 40), (290, 110)), "btn_green", key="Dial_Free", size=40),
                button(buttons, "btn_ad_free_turn", at((160, 40), (290, 110)), "btn_orange",
                       [node("Video", at((-100, 4), (60, 60)), [img("icon_video")])], key="Dial_Video", size=40),
                node("text_free_turn_time", at((-160, -50), (290, 56)), [text("", 36, "#FFE27A")]),
            ]),
            button(panel, "btn_return", at((290, 500), (96, 96)), "btn_grey", [node("X", cw.stretch((20, 24)), [text("X", 46, gw.DARK_CAPTION)])]),
        ]),
        node("node_bottom", gw.bottom((0, 120), (640, 150)), [], [
            bar_tab(root, "btn_battle", -160, "icon_battle", "Tab_Battle"),
            bar_tab(root, "btn_shop", 160, "icon_shop", "Tab_Shop"),
        ]),
    ])


if __name__ == "__main__":
    write_sheet()
    write_dial_sheet()
    # The templates carry hand tuning that a rerun would undo: --sheets redraws the sprite sheets alone.
    if "--sheets" in sys.argv:
        sys.exit(0)
    gw.write("layer/dial", "NotifyDialCircle", notify_dial())
    gw.write("layer/shop", "LayerShop", layer_shop())
    gw.write("layer/shop", "template_shop_render", shop_cell())
    gw.write("layer/shop", "LayerNewItem", layer_new_item())
    gw.write("layer/settings", "NotifySettings", notify_settings())
    gw.write("layer/settings", "NotifyLanguage", notify_language())
    gw.write("layer/settings", "template_language", language_row())
