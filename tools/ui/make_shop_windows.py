"""Draws the shop's sprite sheet and writes the shop, new-item, settings and language window templates.

Outputs, under src/Game/content/:
  ui/game/shop_ui.png (+ .sheet.json)        the shop icons "fist<id>" in the fist skins' colours, the owned check;
  prefab/layer/shop/LayerShop.json, template_shop_render.json, LayerNewItem.json;
  prefab/layer/settings/NotifySettings.json, NotifyLanguage.json, template_language.json.
Shapes and window parts come from the game windows' tools, so the style matches. Deterministic output.
Run from anywhere: python3 tools/ui/make_shop_windows.py.
"""
import importlib.util
import json
import pathlib

_here = pathlib.Path(__file__).resolve().parent


def _load(name, file):
    spec = importlib.util.spec_from_file_location(name, _here / file)
    module = importlib.util.module_from_spec(spec)
    spec.loader.exec_module(module)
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


CELLS = [("fist%d" % (i + 1), gs.fist(colour, cuff)) for i, (colour, cuff) in enumerate(gs.FISTS)] + [
    ("shop_check", check), ("shop_lock", lock)]


def write_sheet():
    drawn = [gs.render(painter) for _, painter in CELLS]

    def pixel(x, y):
        return drawn[x // CELL][y][x % CELL]

    cw.write_png(cw.CONTENT / (SHEET + ".png"), CELL * len(CELLS), CELL, pixel)
    sprites = [{"name": name, "x": i * CELL, "y": 0, "width": CELL, "height": CELL} for i, (name, _) in enumerate(CELLS)]
    (cw.CONTENT / (SHEET + ".sheet.json")).write_text(json.dumps({"sprites": sprites}, indent=2) + "\n")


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
            node("X", cw.stretch((20, 24)), [text("X", 46)])]),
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
            button(root + "/node_bottom", "btn_battle", at((-160, 0), (290, 120)), "tab",
                   [node("Icon", at((-90, 4), (80, 80)), [img("icon_battle")]), label("Text", at((40, 4), (180, 60)), "Tab_Battle", 36)]),
            button(root + "/node_bottom", "btn_turn", at((160, 0), (290, 120)), "tab",
                   [node("Icon", at((-90, 4), (80, 80)), [img("icon_turn")]), label("Text", at((40, 4), (180, 60)), "Tab_Turn", 36)]),
        ]),
    ])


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


if __name__ == "__main__":
    write_sheet()
    gw.write("layer/shop", "LayerShop", layer_shop())
    gw.write("layer/shop", "template_shop_render", shop_cell())
    gw.write("layer/shop", "LayerNewItem", layer_new_item())
    gw.write("layer/settings", "NotifySettings", notify_settings())
    gw.write("layer/settings", "NotifyLanguage", notify_language())
    gw.write("layer/settings", "template_language", language_row())
