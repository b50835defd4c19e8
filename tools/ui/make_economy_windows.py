"""Writes the economy's window templates and currency counters, laid out in the 750x1624 design units.

Outputs, under src/Game/content/prefab/module/:
  offline/NotifyOffline.json               the offline reward window (BaseNotifyOffline);
  ins/NotifyAddInsList.json                the window listing the items just added (NotifyAddInsList);
  pay/LayoutCoinAndDiamond.json            the currency counter with plain labels;
  pay/LayoutCoinAndDiamond_RichText.json   the currency counter with rich-text labels.

Uses the shapes of the built-in windows' sprite sheet (make_common_windows.py). Deterministic output.
Run from anywhere: python3 tools/ui/make_economy_windows.py.
"""
import importlib.util
import json
import pathlib

_here = pathlib.Path(__file__).resolve().parent
_spec = importlib.util.spec_from_file_location("common_windows", _here / "make_common_windows.py")
cw = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(cw)

PREFAB = cw.CONTENT / "prefab" / "module"


def localised(key):
    return {"type": "QX.LanguageComp", "fields": {"sKeyString": key}}


def label(name, transform, key, size, colour, best_fit=True):
    return cw.node(name, transform, [cw.text(key, size, colour, wrap=False, best_fit=best_fit), localised(key)])


def button(path, name, sprite, key, size=(250, 96), pos=(0, 0)):
    item = cw.button_node(path, name, sprite, "Text", key)
    item["transform"] = cw.rect(pos=pos, size=size)
    item["children"][0]["components"].append(localised(key))
    return item


def notify_offline():
    panel = "NotifyOffline/Panel"
    return cw.node("NotifyOffline", cw.stretch(), [], [
        cw.node("Panel", cw.rect(size=(640, 620)), [cw.image("panel")], [
            label("TextTitle", cw.rect(pos=(0, 245), size=(560, 72)), "Offline_Title", 46, "#6B4424"),
            cw.node("Line", cw.rect(pos=(0, 200), size=(540, 4)), [cw.image(None, "#E8D6BA", raycast=False)]),
            label("TextDesc", cw.rect(pos=(0, 130), size=(560, 60)), "Offline_Desc", 34, "#4A4140"),
            cw.node("txt_money", cw.rect(pos=(0, 40), size=(560, 100)),
                    [cw.text("", 64, "#E0A100", wrap=False, best_fit=True)]),
            button(panel, "btn_gain", "btn_confirm", "Offline_Gain", size=(300, 96), pos=(0, -90)),
            cw.node("image_ad_icon", cw.rect(pos=(-120, -90), size=(44, 44)),
                    [cw.image(None, "#FF5A5A", raycast=False)]),
            button(panel, "btn_thanks", "btn_cancel", "Offline_Thanks", size=(300, 96), pos=(0, -210)),
            button(panel, "btn_close", "btn_cancel", "ClickCancel", size=(120, 64), pos=(240, 260)),
        ]),
    ])


def notify_add_ins_list():
    dialog = "NotifyAddInsList/Dialog"
    return cw.node("NotifyAddInsList", cw.stretch(), [], [
        cw.node("Dialog", cw.rect(size=(640, 520)), [cw.image("panel")], [
            label("TextTitle", cw.rect(pos=(0, 195), size=(560, 72)), "AddIns_Title", 46, "#6B4424"),
            cw.node("ItemContent", cw.rect(pos=(0, 20), size=(580, 220)), [
                {"type": "Engine.UI.HorizontalLayoutGroup", "fields": {
                    "_childAlignment": "MiddleCenter", "_spacing": 24.0,
                    "_forceExpandWidth": False, "_forceExpandHeight": False}},
            ]),
            button(dialog, "BtnSure", "btn_confirm", "ClickSure", pos=(0, -180)),
        ]),
    ])


def counter(name, rich):
    kind = "Engine.UI.RichLabel" if rich else "Engine.UI.Text"

    def count(node_name, pos):
        fields = cw.text("0", 34, "#FFFFFF", alignment="MiddleLeft", wrap=False, best_fit=True)["fields"]
        return cw.node(node_name, cw.rect(pos=pos, size=(190, 56)), [{"type": kind, "fields": fields}])

    def pill(node_name, pos):
        return cw.node(node_name, cw.rect(pos=pos, size=(270, 64)), [cw.image("tip", raycast=False)])

    return cw.node(name, cw.rect(anchor_min=(0.5, 1), anchor_max=(0.5, 1), pos=(0, -60), size=(600, 72)),
                   [{"type": "QX." + name, "fields": {}}], [
        pill("BgGold", (-150, 0)),
        cw.node("ImgGold", cw.rect(pos=(-255, 0), size=(52, 52)), [cw.image(None, "#F5C542", raycast=False)]),
        count("LblGoldCount", (-125, 0)),
        pill("BgDiamond", (150, 0)),
        cw.node("ImgDiamond", cw.rect(pos=(45, 0), size=(52, 52)), [cw.image(None, "#5AC8FA", raycast=False)]),
        count("LblDiamondCount", (175, 0)),
    ])


def write(folder, name, tree):
    path = PREFAB / folder / (name + ".json")
    path.parent.mkdir(parents=True, exist_ok=True)
    path.write_text(json.dumps(tree, indent=2, ensure_ascii=False) + "\n")


if __name__ == "__main__":
    write("offline", "NotifyOffline", notify_offline())
    write("ins", "NotifyAddInsList", notify_add_ins_list())
    write("pay", "LayoutCoinAndDiamond", counter("LayoutCoinAndDiamond", False))
    write("pay", "LayoutCoinAndDiamond_RichText", counter("LayoutCoinAndDiamond_RichText", True))
