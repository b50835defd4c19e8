"""Writes the game's window and effect templates, laid out in the 750x1624 design units, over the sheet drawn by
make_game_sprites.py.

Outputs, under src/Game/content/prefab/:
  layer/game/LayerGame.json             the main layer: counter, caption, level strip, touch field, tabs;
  layer/settle/LayerSettleWin.json      the win settlement with its multiplier runner;
  layer/settle/LayerSettleFail.json     the settlement of a lost round;
  layer/trial/LayerWeaponTrial.json     the offer to try a skin;
  layer/trial/LayerWeapondFree.json     the offer to keep a tried skin;
  effect/effect_money_add.json          the coin burst that flies to the gold counter.

Deterministic output. Run from anywhere: python3 tools/ui/make_game_windows.py.
"""
import importlib.util
import json
import pathlib

_here = pathlib.Path(__file__).resolve().parent


def _load(name, file):
    found = importlib.util.spec_from_file_location(name, _here / file)
    module = importlib.util.module_from_spec(found)
    found.loader.exec_module(module)
    return module


cw = _load("common_windows", "make_common_windows.py")
ew = _load("economy_windows", "make_economy_windows.py")

SHEET = "ui/game/game_ui"
PREFAB = cw.CONTENT / "prefab"
MULTIPLIERS = [2, 3, 4, 5, 4, 3, 2]


def sprite(name):
    return {"asset": SHEET + "/" + name}


def img(name=None, colour="#FFFFFF", alpha=1.0, raycast=False, sliced=False, **extra):
    fields = {"_color": cw.rgba(colour, alpha), "_raycastTarget": raycast,
              "_sprite": sprite(name) if name else None, "_type": "Sliced" if sliced else "Simple"}
    fields.update(extra)
    return {"type": "Engine.UI.Image", "fields": fields}


def top(pos, size):
    return cw.rect((0.5, 1), (0.5, 1), pos, size)


def bottom(pos, size):
    return cw.rect((0.5, 0), (0.5, 0), pos, size)


def at(pos, size):
    return cw.rect(pos=pos, size=size)


def text(content, size, colour="#FFFFFF", rich=False, alignment="MiddleCenter"):
    item = cw.text(content, size, colour, alignment=alignment, wrap=False, best_fit=True)
    if rich:
        item["type"] = "Engine.UI.RichLabel"
    return item


def label(name, transform, key, size, colour="#FFFFFF"):
    return cw.node(name, transform, [text(key, size, colour), ew.localised(key)])


# Captions on the light grey buttons are dark: white on them is hard to read.
DARK_CAPTION = "#3C415F"
# Share of a button's width kept clear on each side of its caption.
CAPTION_MARGIN = 0.08


def caption_span(width, icon):
    """Centre and width of a caption beside an icon on its left: 10 units clear of the icon, a margin short of the side."""
    fields = icon["transform"]["fields"]
    left = fields["_anchoredPosition"][0] + fields["_sizeDelta"][0] / 2 + 10
    right = width / 2 - width * CAPTION_MARGIN
    return round((left + right) / 2, 1), round(right - left, 1)


def caption_rect(width, children):
    """The caption's box: a margin short of the button's sides, and clear of a video icon on its left."""
    icon = next((c for c in children if c["name"] == "Video"), None)
    if icon is None:
        return cw.stretch((round(2 * width * CAPTION_MARGIN), 20))
    centre, span = caption_span(width, icon)
    return cw.rect((0, 0), (1, 1), (centre, 0), (round(span - width, 1), -20))


def button(path, name, transform, face, children=(), key=None, size=40):
    kids = list(children)
    if key:
        width = transform["fields"]["_sizeDelta"][0]
        kids.append(label("Text", caption_rect(width, kids), key, size, DARK_CAPTION if face == "btn_grey" else "#FFFFFF"))
    return cw.node(name, transform, [
        img(face, raycast=True, sliced=True),
        {"type": "Engine.UI.Button", "fields": {"_targetGraphic": {"node": path + "/" + name, "component": 1},
                                                "_pressedColor": cw.rgba("#D0D0D0")}},
    ], kids)


def light_tween(path, seconds=8.0):
    """A slow full turn of the light rays, looped."""
    return {"type": "Engine.Tweens.TweenAnimation", "fields": {"PlayOnEnable": False, "UnscaledTime": True, "Steps": [{
        "Kind": "Rotate", "Target": {"node": path}, "UseFrom": True, "From": [0, 0, 0, 0], "To": [0, 0, -360, 0],
        "Duration": seconds, "Ease": "Linear", "Loops": -1, "LoopType": "Restart"}]}}


def pulse_tween(path, scale=1.08, seconds=0.6):
    return {"type": "Engine.Tweens.TweenAnimation", "fields": {"PlayOnEnable": False, "UnscaledTime": True, "Steps": [{
        "Kind": "Scale", "Target": {"node": path}, "UseFrom": True, "From": [1, 1, 1, 0], "To": [scale, scale, 1, 0],
        "Duration": seconds, "Ease": "InOutSine", "Loops": -1, "LoopType": "Yoyo"}]}}


# The main layer

def tab(root, name, icon, key, x, dot=None):
    path = root + "/node_bottom"
    kids = [cw.node("node_select_" + name.split("_")[1], cw.stretch((-8, -8)), [img("tab_sel", sliced=True)]),
            cw.node("Icon", at((0, 18), (92, 92)), [img(icon)]),
            label("Text", at((0, -48), (190, 44)), key, 30)]
    if dot:
        kids.append(dict(cw.node(dot, at((72, 56), (40, 40)), [img("red_dot")]), active=False))
    return button(path, name, at((x, 0), (200, 160)), "tab", kids)


def level_strip(path):
    # Each slot takes its icon's own size (128 px): the labels sit below the icons, the current level's tag above them.
    slots = []
    for b in range(1, 6):
        x = -260 + (b - 1) * 130
        slots.append(cw.node("day_%d" % b, at((x, 0), (128, 128)), [img("day_pass")], [
            cw.node("txt_day_%d" % b, at((0, -88), (110, 40)), [text(str(b), 30)]),
        ]))
    return dict(cw.node("LevelProgress", top((0, -350), (700, 260)), [
        {"type": "Engine.UI.CanvasGroup", "fields": {"_alpha": 1.0, "_interactable": False, "_blocksRaycasts": False}},
        {"type": "Game.content_level_progress", "fields": {
            "pass_day_icon": sprite("day_pass"), "pass_day_icon_no": sprite("day_no"),
            "pass_day_boss_icon": sprite("day_boss"), "progress_time": 0.3, "lastDay": 2}},
    ], [
        cw.node("Bg", cw.stretch(), [img("tab", alpha=0.55, sliced=True)]),
        cw.node("bar_bg", at((0, 0), (520, 36)), [img("bar_bg", sliced=True)]),
        cw.node("day_progress", at((0, 0), (520, 36)),
                [img("bar_fill", sliced=False, _type="Filled", _fillMethod="Horizontal", _fillAmount=0.4)]),
        cw.node("Image_mask", at((-20, 0), (70, 30)), [img(None, "#FFFFFF", 0.35)]),
    ] + slots + [
        cw.node("node_cur_day", at((0, 96), (120, 48)), [img("tab_sel", sliced=True)], [
            cw.node("txt_cur_day", cw.stretch(), [text("1", 32)]),
        ]),
    ]), active=True)


def layer_game():
    root = "LayerGame"
    guide = dict(cw.node("guide_node", bottom((90, 560), (130, 130)), [
        img("hand"),
        {"type": "Game.shake_ui", "fields": {"m_Amplitude": 14.0, "m_Period": 0.8, "interval": 0.8,
                                              "m_Direction": [0, 0, 1]}},
    ]), active=False)
    return cw.node(root, cw.stretch(), [], [
        cw.node("touch_field", cw.stretch(), [img(None, "#000000", 0.0, raycast=True), {"type": "Game.touch_field", "fields": {}}]),
        cw.node("image_sight", at((0, 0), (96, 96)), [img("sight")]),
        ew.counter("LayoutCoinAndDiamond", False),
        button(root, "btn_reset", cw.rect((0, 1), (0, 1), (80, -150), (104, 104)), "tab",
               [cw.node("Icon", at((0, 0), (70, 70)), [img("icon_reset")])]),
        button(root, "BtnSettings", cw.rect((1, 1), (1, 1), (-80, -150), (104, 104)), "tab",
               [cw.node("Icon", at((0, 0), (74, 74)), [img("icon_settings")])]),
        cw.node("LevelBg", top((0, -150), (340, 84)), [img("tab", alpha=0.8, sliced=True)]),
        cw.node("txt_level", top((0, -150), (320, 80)), [text("LEVEL 1", 52)]),
        level_strip(root),
        cw.node("txt_guide", bottom((0, 430), (560, 84)), [img("tab", alpha=0.7, sliced=True)], [
            cw.node("Text", cw.stretch((24, 8)), [text("TAPTOATTACK", 44, "#FFF27A"), ew.localised("TAPTOATTACK")]),
        ]),
        guide,
        cw.node("node_bottom", bottom((0, 110), (720, 170)), [], [
            tab(root, "btn_battle", "icon_battle", "Tab_Battle", -230),
            tab(root, "btn_turn", "icon_turn", "Tab_Turn", 0, "img_red_turn"),
            tab(root, "btn_shop", "icon_shop", "Tab_Shop", 230, "img_red_shop"),
        ]),
    ])


# Settlement windows

def window_panel(root, height, title_key, children, ribbon_width=520, title_size=54):
    """A dark panel with a ribbon title and light rays behind an icon slot."""
    return cw.node("Panel", at((0, 40), (660, height)), [img("panel", sliced=True, raycast=True)], [
        cw.node("Ribbon", at((0, height / 2 - 10), (ribbon_width, 110)), [img("btn_orange", sliced=True)], [
            label("TextTitle", cw.stretch((30, 24)), title_key, title_size),
        ]),
    ] + children)


def runner(path):
    cells = [cw.node("grid_%d" % i, at((-270 + i * 90, 0), (86, 86)), [img("cell_gold" if rate >= 5 else "cell", sliced=True)], [
        cw.node("Text", cw.stretch((6, 6)), [text("X%d" % rate, 32)]),
    ]) for i, rate in enumerate(MULTIPLIERS)]
    me = path + "/Marquee"
    return cw.node("Marquee", at((0, -120), (640, 200)), [
        {"type": "QX.Comp.MarqueeLine", "fields": {"nodeGridParent": {"node": me + "/Grids"}, "nodeRun": {"node": me + "/nodeRun"},
                                                   "fMoveTime": 0.9}},
        {"type": "QX.Comp.MarqueeControl", "fields": {"sMobClickOrigin": "LayerSettleWin", "sLblPrefixOrKey": "X",
                                                      "lRates": MULTIPLIERS, "fDelayTimel": 0.1}},
    ], [
        cw.node("Grids", at((0, 30), (640, 90)), [], cells),
        # The runner reads the cell under its node: the node runs along the cells' row, its arrow is drawn above them.
        cw.node("nodeRun", at((-270, 30), (52, 52)), [], [cw.node("Arrow", at((0, 66), (52, 52)), [img("pointer")])]),
        button(me, "BtnStopPlay", at((0, -70), (380, 100)), "btn_green",
               [cw.node("Video", at((-150, 4), (56, 56)), [img("icon_video")])], key="Settle_Multiply", size=38),
    ])


def settle_win():
    root = "LayerSettleWin"
    panel = root + "/Panel"
    return cw.node(root, cw.stretch(), [], [
        window_panel(root, 820, "Settle_Title", [
            cw.node("img_light", at((0, 200), (460, 460)), [img("light", "#FFE680"), light_tween(panel + "/img_light")]),
            cw.node("Coin", at((0, 200), (160, 160)), [img("coin")]),
            cw.node("txt_money", at((0, 90), (500, 80)), [text("+0", 64, "#FFE27A", rich=True)]),
            cw.node("TextMultipleCount", at((0, 28), (500, 52)), [text("+0", 38, "#FFFFFF")]),
            runner(panel),
            button(panel, "btn_get", at((0, -330), (300, 96)), "btn_grey", key="Settle_Collect", size=36),
        ]),
    ])


def settle_fail():
    root = "LayerSettleFail"
    panel = root + "/Panel"
    return cw.node(root, cw.stretch(), [], [
        window_panel(root, 640, "Fail_Title", [
            label("TextDesc", at((0, 110), (560, 60)), "Fail_Desc", 38),
            button(panel, "btn_ad_gain", at((0, -40), (400, 110)), "btn_green",
                   [cw.node("Video", at((-160, 4), (60, 60)), [img("icon_video")])], key="Fail_Replay", size=40),
            button(panel, "btn_get", at((0, -190), (300, 90)), "btn_grey", key="Fail_Next", size=34),
        ]),
    ])


def trial(root, title, desc, action, action_key, video):
    panel = root + "/Panel"
    kids = [cw.node("Video", at((-170, 4), (60, 60)), [img("icon_video")])] if video else []
    return cw.node(root, cw.stretch(), [], [
        window_panel(root, 800, title, [
            cw.node("img_light", at((0, 130), (520, 520)), [img("light", "#FFE680"), light_tween(panel + "/img_light")]),
            cw.node("img_icon", at((0, 130), (128, 128)), [img("trial_fist1")]),
            label("TextDesc", at((0, -110), (580, 60)), desc, 36),
            button(panel, action, at((0, -210), (420, 110)), "btn_green", kids, key=action_key, size=40),
            button(panel, "btn_thanks", at((0, -330), (280, 80)), "btn_grey", key="Trial_Thanks", size=32),
        # The longer French and Portuguese titles need the wider ribbon to keep a size near the others'.
        ], ribbon_width=620, title_size=48),
    ])


def money_add():
    root = "effect_money_add"
    return cw.node(root, cw.stretch(), [
        {"type": "Game.effect_money_add", "fields": {
            "effect": {"node": root + "/effect"}, "txt_money": {"node": root + "/node_value/txt_money"},
            "node_value": {"node": root + "/node_value"}}},
    ], [
        cw.node("effect", at((0, 0), (10, 10)), [{"type": "Engine.Effects.UiParticleEmitter", "fields": {
            "Sprite": sprite("coin"), "Count": 14, "Spread": 170.0, "BurstTime": 0.25, "Stagger": 0.25, "FlightTime": 0.55,
            "Arc": 0.3, "Size": [64, 64], "EndScale": 0.6, "PlayOnEnable": False, "UnscaledTime": True}}]),
        cw.node("node_value", at((0, 120), (400, 100)), [{"type": "Engine.Tweens.TweenAnimation", "fields": {
            "PlayOnEnable": False, "UnscaledTime": True, "Steps": [{
                "Kind": "LocalMove", "Target": {"node": root + "/node_value"}, "UseFrom": True, "From": [0, 120, 0, 0],
                "To": [0, 260, 0, 0], "Duration": 1.0, "Ease": "OutCubic", "Loops": 1}]}}], [
            cw.node("txt_money", cw.stretch(), [text("+0", 64, "#FFE27A", rich=True)]),
        ]),
    ])


def write(folder, name, tree):
    path = PREFAB / folder / (name + ".json")
    path.parent.mkdir(parents=True, exist_ok=True)
    path.write_text(json.dumps(tree, indent=2, ensure_ascii=False) + "\n")


if __name__ == "__main__":
    write("layer/game", "LayerGame", layer_game())
    write("layer/settle", "LayerSettleWin", settle_win())
    write("layer/settle", "LayerSettleFail", settle_fail())
    write("layer/trial", "LayerWeaponTrial", trial("LayerWeaponTrial", "Trial_Title", "Trial_Desc", "btn_again", "Trial_Again", False))
    write("layer/trial", "LayerWeapondFree", trial("LayerWeapondFree", "Free_Title", "Free_Desc", "btn_adFree", "Free_Keep", True))
    write("effect", "effect_money_add", money_add())
