#!/usr/bin/env python3
"""Writes the fist and the two monster models as prefab files under src/Game/content/prefab/game/, their animator
controllers under src/Game/content/anim/, and their rows in the spawned-object and audio tables.

Everything is built from primitives (primitive_mesh). The fist is a cartoon glove on a long arm, with one child
per shop skin; a monster is a round, big-eyed body on an 11-bone ragdoll. Run from anywhere; the output is
deterministic."""
import json
import pathlib

ROOT = pathlib.Path(__file__).resolve().parents[2] / "src" / "Game" / "content"
G = "Game."
PH = "Engine.Physics."


def col(r, g, b, a=1.0):
    return {"R": r, "G": g, "B": b, "A": a}


def prim(name, shape, size, colour, pos=(0, 0, 0), euler=(0, 0, 0), scale=(1, 1, 1), children=()):
    """A visual node: a primitive mesh of a shape and size in a colour."""
    node = {"name": name, "transform": {"position": list(pos), "euler": list(euler), "scale": list(scale)},
            "components": [{"type": "Engine.Rendering.MeshRenderer", "fields": {}},
                           {"type": G + "primitive_mesh",
                            "fields": {"shape": shape, "size": list(size), "color": colour}}]}
    if children:
        node["children"] = list(children)
    return node


def group(name, pos=(0, 0, 0), children=(), euler=(0, 0, 0), active=True, **extra):
    node = {"name": name, "active": active, "transform": {"position": list(pos), "euler": list(euler)},
            "children": list(children)}
    node.update(extra)
    return node


# ---------------------------------------------------------------- the fist

WHITE = col(0.97, 0.97, 0.95)
SKINS = [  # (main colour, cuff colour, trim colour, extra)
    (col(0.93, 0.18, 0.16), WHITE, col(1.0, 0.85, 0.2), "laces"),
    (col(0.18, 0.45, 0.95), col(1.0, 0.84, 0.15), col(1.0, 0.9, 0.3), "star"),
    (col(0.25, 0.78, 0.32), col(0.1, 0.35, 0.12), col(0.95, 0.95, 0.6), "spikes"),
    (col(1.0, 0.76, 0.12), col(0.78, 0.45, 0.08), col(1.0, 0.95, 0.7), "rings"),
    (col(1.0, 0.5, 0.72), WHITE, col(0.95, 0.15, 0.35), "heart"),
    (col(0.58, 0.32, 0.9), col(0.25, 0.12, 0.45), col(0.3, 0.95, 0.95), "stripes"),
    (col(0.13, 0.13, 0.16), col(0.85, 0.12, 0.1), col(0.9, 0.15, 0.12), "studs"),
    (col(0.62, 0.68, 0.74), col(0.3, 0.34, 0.4), col(0.3, 0.85, 1.0), "robot"),
]


def glove(index, main, cuff, trim, extra):
    parts = []
    if extra == "robot":
        parts += [prim("fist", "Box", (1.25, 1.1, 1.2), main, (0, 0, 0.05)),
                  prim("knuckles", "Box", (1.3, 0.32, 0.3), trim, (0, 0.2, 0.62)),
                  prim("thumb", "Box", (0.34, 0.34, 0.7), main, (0.72, -0.1, 0.2)),
                  prim("bolt_l", "Cylinder", (0.1, 0.1, 0), cuff, (-0.64, 0.25, 0), (0, 0, 90)),
                  prim("bolt_r", "Cylinder", (0.1, 0.1, 0), cuff, (0.64, 0.25, 0), (0, 0, 90))]
    else:
        parts += [prim("fist", "Sphere", (0.68, 0, 0), main, (0, 0, 0.05), scale=(1.0, 0.88, 1.08)),
                  prim("knuckles", "Sphere", (0.42, 0, 0), main, (0, 0.18, 0.42), scale=(1.45, 0.8, 0.9)),
                  prim("thumb", "Capsule", (0.22, 0.72, 0), main, (0.6, -0.12, 0.22), (70, 0, -25)),
                  prim("shine", "Sphere", (0.14, 0, 0), col(1, 1, 1, 0.9), (-0.28, 0.45, 0.3), scale=(1.4, 0.7, 1))]
    parts.append(prim("cuff", "Cylinder", (0.5, 0.55, 0), cuff, (0, -0.02, -0.72), (90, 0, 0)))
    parts.append(prim("cuff_rim", "Cylinder", (0.54, 0.12, 0), trim, (0, -0.02, -0.45), (90, 0, 0)))
    if extra == "laces":
        parts += [prim("lace%d" % i, "Box", (0.5, 0.06, 0.06), trim, (0, 0.45 - i * 0.18, -0.62), (90, 0, 0)) for i in range(3)]
    elif extra == "star":
        parts += [prim("star_a", "Box", (0.36, 0.36, 0.08), trim, (0, 0.62, 0.05), (90, 45, 0)),
                  prim("star_b", "Box", (0.36, 0.36, 0.08), trim, (0, 0.63, 0.05), (90, 0, 0))]
    elif extra == "spikes":
        parts += [prim("spike%d" % i, "Box", (0.18, 0.18, 0.18), trim, (x, 0.55, z), (45, 45, 0))
                  for i, (x, z) in enumerate([(-0.35, 0.25), (0, 0.35), (0.35, 0.25), (-0.2, -0.1), (0.2, -0.1)])]
    elif extra == "rings":
        parts += [prim("ring%d" % i, "Cylinder", (0.2, 0.1, 0), trim, (x, 0.28, 0.66), (90, 0, 0))
                  for i, x in enumerate([-0.42, -0.14, 0.14, 0.42])]
    elif extra == "heart":
        parts += [prim("heart_l", "Sphere", (0.15, 0, 0), trim, (-0.1, 0.6, 0.12)),
                  prim("heart_r", "Sphere", (0.15, 0, 0), trim, (0.1, 0.6, 0.12)),
                  prim("heart_tip", "Box", (0.2, 0.06, 0.2), trim, (0, 0.6, -0.02), (0, 45, 0))]
    elif extra == "stripes":
        parts += [prim("stripe%d" % i, "Box", (0.12, 0.12, 1.1), trim, (x, 0.5, 0.05)) for i, x in enumerate([-0.3, 0, 0.3])]
    elif extra == "studs":
        parts += [prim("stud%d" % i, "Sphere", (0.09, 0, 0), trim, (x, 0.36, 0.68)) for i, x in enumerate([-0.45, -0.15, 0.15, 0.45])]
    return group("skin_%d" % (index + 1), children=parts, active=index == 0)


def fist_skin():
    return {"name": "prefab_fist_skin", "layer": "fist", "tag": "fist", "transform": {},
            "components": [{"type": G + "prefab_fist_skin", "fields": {}},
                           {"type": PH + "BoxCollider", "fields": {"_size": [1.5, 1.4, 1.7], "_center": [0, 0, 0]}}],
            "children": [glove(i, *s) for i, s in enumerate(SKINS)]}


def fist():
    sleeve = col(0.98, 0.8, 0.62)
    arm = group("arm", children=[
        prim("arm_tube", "Cylinder", (0.3, 40, 0), sleeve, (0, -0.05, -21), (90, 0, 0)),
        prim("arm_band", "Cylinder", (0.36, 0.3, 0), col(0.2, 0.25, 0.35), (0, -0.05, -1.5), (90, 0, 0)),
        prim("arm_band2", "Cylinder", (0.36, 0.3, 0), col(0.2, 0.25, 0.35), (0, -0.05, -3.5), (90, 0, 0))])
    build = {"name": "build", "layer": "fist", "tag": "fist", "transform": {},
             "components": [{"type": PH + "Rigidbody", "fields": {"_isKinematic": True, "_useGravity": False, "_mass": 20}},
                            {"type": "Engine.Animation.Animator", "fields": {}},
                            {"type": G + "prefab_fist_ani_callback", "fields": {}}],
             "children": [arm]}
    return {"name": "prefab_fist", "layer": "fist", "transform": {},
            "components": [{"type": G + "prefab_fist", "fields": {}}], "children": [build]}


REACH, OUT_TIME = 32.0, 0.42


# Looping clips keep lengths that binary floating point holds exactly (1.5, 1.25, 0.75): the animator counts
# passes by dividing its time by the length, and a rounded length can leave it short of a pass's end.


def fist_animation():
    def pos(*keys):
        return [{"path": "", "position": [list(k) for k in keys]}]

    def wiggle(length, base_z):
        return [{"path": "", "position": [[0, 0, 0, base_z], [length, 0, 0, base_z]],
                 "euler": [[0, 0, 0, 0], [length * 0.25, 0, 0, 9], [length * 0.5, 0, 0, 0], [length * 0.75, 0, 0, -9], [length, 0, 0, 0]]}]

    return {"parameters": [], "states": [
        {"name": "idle", "length": 1.5, "loop": True,
         "tracks": pos((0, 0, 0, 0), (0.75, 0, 0.12, 0), (1.5, 0, 0, 0))},
        {"name": "attack", "length": OUT_TIME,
         "tracks": pos((0, 0, 0, 0), (OUT_TIME, 0, 0, REACH)), "events": [[OUT_TIME, "onAttackRetrun"]]},
        {"name": "attack_return", "length": OUT_TIME,
         "tracks": pos((0, 0, 0, REACH), (OUT_TIME, 0, 0, 0)), "events": [[OUT_TIME, "onAttackOver"]]},
        {"name": "thorw", "length": 1.25, "loop": True,
         "tracks": pos((0, 0, 0, -0.6), (0.625, 0, 0.1, -0.7), (1.25, 0, 0, -0.6))},
        {"name": "thorw2", "length": 0.36,
         "tracks": pos((0, 0, 0, -0.6), (0.1, 0, 0.12, -1.3), (0.16, 0, 0.15, -1.4), (0.26, 0, 0, 1.2), (0.36, 0, 0, 0)),
         "events": [[0.16, "onThorwOver"]], "next": "idle"},
        {"name": "shake", "length": 0.3, "tracks": wiggle(0.3, 0), "next": "idle"},
        {"name": "thorw_shake", "length": 0.3, "tracks": wiggle(0.3, -0.6), "next": "thorw"},
    ]}


# ---------------------------------------------------------------- monsters

EYE_WHITE, PUPIL, DARK = col(1, 1, 1), col(0.08, 0.08, 0.1), col(0.22, 0.18, 0.22)


def monster(skin_id, boss):
    name = "prefab_monster%d" % skin_id
    base = name + "/skin/"
    team = col(0.9, 0.9, 0.9)  # replaced by the colour material at show
    face = [prim("eye_l", "Sphere", (0.17, 0, 0), EYE_WHITE, (-0.17, 0.2, 0.36),
                 children=[prim("pupil", "Sphere", (0.09, 0, 0), PUPIL, (0.01, 0.0, 0.11))]),
            prim("eye_r", "Sphere", (0.17, 0, 0), EYE_WHITE, (0.17, 0.2, 0.36),
                 children=[prim("pupil", "Sphere", (0.09, 0, 0), PUPIL, (-0.01, 0.0, 0.11))]),
            prim("mouth", "Box", (0.22, 0.06, 0.05), DARK, (0, -0.02, 0.44)),
            prim("cheek_l", "Sphere", (0.06, 0, 0), col(1, 0.55, 0.6), (-0.3, 0.04, 0.34), scale=(1, 0.6, 0.5)),
            prim("cheek_r", "Sphere", (0.06, 0, 0), col(1, 0.55, 0.6), (0.3, 0.04, 0.34), scale=(1, 0.6, 0.5))]
    if boss:
        face += [prim("brow_l", "Box", (0.24, 0.06, 0.06), DARK, (-0.17, 0.38, 0.42), (0, 0, -20)),
                 prim("brow_r", "Box", (0.24, 0.06, 0.06), DARK, (0.17, 0.38, 0.42), (0, 0, 20)),
                 prim("tooth_l", "Box", (0.05, 0.07, 0.03), EYE_WHITE, (-0.06, -0.07, 0.45)),
                 prim("tooth_r", "Box", (0.05, 0.07, 0.03), EYE_WHITE, (0.06, -0.07, 0.45))]
        top = [prim("crown", "Cylinder", (0.2, 0.16, 0), col(1, 0.8, 0.15), (0, 0.12, 0)),
               *[prim("crown_tip%d" % i, "Box", (0.08, 0.14, 0.08), col(1, 0.85, 0.2), (x, 0.24, z), (45, 0, 45))
                 for i, (x, z) in enumerate([(-0.13, 0), (0.13, 0), (0, 0.13), (0, -0.13)])],
               prim("horn_l", "Capsule", (0.06, 0.3, 0), col(0.95, 0.92, 0.85), (-0.28, -0.02, 0), (0, 0, 35)),
               prim("horn_r", "Capsule", (0.06, 0.3, 0), col(0.95, 0.92, 0.85), (0.28, -0.02, 0), (0, 0, -35))]
    else:
        top = [prim("body_stalk", "Cylinder", (0.04, 0.2, 0), team, (0, 0.05, 0)),
               prim("body_bobble", "Sphere", (0.09, 0, 0), team, (0, 0.18, 0))]

    def arm(side):
        s = "left" if side < 0 else "right"
        return group(s + " upper arm", (0.42 * side, 0.12, 0), euler=(0, 0, -ARM_DROP * side), children=[
            prim("body_upper_arm", "Capsule", (0.1, 0.3, 0), team, (0.14 * side, 0, 0), (0, 0, 90)),
            group(s + " lower arm", (0.26 * side, 0, 0), children=[
                prim("body_lower_arm", "Capsule", (0.09, 0.26, 0), team, (0.12 * side, 0, 0), (0, 0, 90)),
                prim("hand", "Sphere", (0.12, 0, 0), EYE_WHITE, (0.27 * side, 0, 0))])])

    def leg(side):
        s = "left" if side < 0 else "right"
        return group(s + " upper leg", (0.2 * side, -0.22, 0), children=[
            prim("thigh", "Capsule", (0.12, 0.28, 0), DARK, (0, -0.1, 0)),
            group(s + " lower leg", (0, -0.2, 0), children=[
                prim("shin", "Capsule", (0.11, 0.24, 0), DARK, (0, -0.08, 0)),
                prim("foot", "Box", (0.24, 0.12, 0.34), DARK, (0, -0.2, 0.06))])])

    pelvis = group("pelvis", (0, 0.62, 0), children=[
        prim("body_belly", "Sphere", (0.5, 0, 0), team, (0, 0.05, 0), scale=(1.0, 0.9, 0.95)),
        group("spine", (0, 0.3, 0), children=[
            prim("body_chest", "Sphere", (0.44, 0, 0), team, (0, 0.12, 0)),
            *face,
            group("head", (0, 0.5, 0), children=top),
            arm(-1), arm(1)]),
        leg(-1), leg(1)])

    def setup(bone, shape, center, size, mass, swing, tmin, tmax, axis=1):
        return {"Bone": {"node": base + bone}, "Shape": shape, "Center": list(center), "Size": list(size),
                "Axis": axis, "Mass": mass, "SwingLimit": swing, "TwistMin": tmin, "TwistMax": tmax}

    chains = [{"Name": "core", "Parent": None, "Bones": [
        setup("pelvis", "Sphere", (0, 0.05, 0), (0.48, 0, 0), MASS["pelvis"], 20, -15, 15),
        setup("pelvis/spine", "Sphere", (0, 0.12, 0), (0.42, 0, 0), MASS["spine"], 25, -25, 25),
        setup("pelvis/spine/head", "Sphere", (0, 0.12, 0), (0.14, 0, 0), MASS["head"], 35, -30, 30)]}]
    for side in (-1, 1):
        s = "left" if side < 0 else "right"
        chains.append({"Name": s + " arm", "Parent": {"node": base + "pelvis/spine"}, "Bones": [
            setup("pelvis/spine/%s upper arm" % s, "Capsule", (0.14 * side, 0, 0), (0.1, 0.3, 0), MASS["arm"], 70, -40, 40, 0),
            setup("pelvis/spine/%s upper arm/%s lower arm" % (s, s), "Capsule", (0.13 * side, 0, 0), (0.1, 0.3, 0), MASS["arm"], 60, -20, 20, 0)]})
        chains.append({"Name": s + " leg", "Parent": {"node": base + "pelvis"}, "Bones": [
            setup("pelvis/%s upper leg" % s, "Capsule", (0, -0.1, 0), (0.12, 0.3, 0), MASS["leg"], 50, -20, 20),
            setup("pelvis/%s upper leg/%s lower leg" % (s, s), "Capsule", (0, -0.12, 0), (0.11, 0.32, 0), MASS["leg"], 50, -10, 10)]})

    skin = {"name": "skin", "layer": "monster", "transform": {"scale": [1.45] * 3 if boss else [1, 1, 1]},
            "components": [{"type": "Engine.Animation.Animator", "fields": {}},
                           {"type": "Engine.Animation.Ragdoll", "fields": {"Chains": chains, "Damping": list(DAMPING)}},
                           {"type": G + "prefab_monster_ani_callback", "fields": {}}],
            "children": [pelvis]}
    return {"name": name, "transform": {},
            "components": [{"type": G + "prefab_monster", "fields": {"ImpactPower": 2.0 if boss else 1.0}}],
            "children": [skin]}


ARM_DROP = 55  # degrees the arms hang below the shoulder line at rest
MASS = {"pelvis": 0.5, "spine": 0.5, "head": 0.5, "arm": 0.5, "leg": 0.5}
DAMPING = (0.002, 0.05)


def monster_animation():
    def bob(length, lift, sway):
        return [{"path": "pelvis", "position": [[0, 0, 0.62, 0], [length / 2, 0, 0.62 + lift, 0], [length, 0, 0.62, 0]],
                 "euler": [[0, 0, 0, 0], [length / 4, 0, 0, sway], [length * 3 / 4, 0, 0, -sway], [length, 0, 0, 0]]},
                {"path": "pelvis/spine/left upper arm",
                 "euler": [[0, 0, 0, ARM_DROP - 12], [length / 2, 0, 0, ARM_DROP + 14], [length, 0, 0, ARM_DROP - 12]]},
                {"path": "pelvis/spine/right upper arm",
                 "euler": [[0, 0, 0, 12 - ARM_DROP], [length / 2, 0, 0, -14 - ARM_DROP], [length, 0, 0, 12 - ARM_DROP]]}]

    return {"parameters": [{"name": "move", "type": "Float"}, {"name": "hit", "type": "Float"},
                           {"name": "bHit", "type": "Bool"}],
            "states": [
                {"name": "idle", "length": 1.5, "loop": True, "tracks": bob(1.5, 0.05, 3),
                 "transitions": [{"to": "dance", "conditions": [["move", "Greater", 0.5]]},
                                 {"to": "hit", "conditions": [["bHit", "If", 0]]}]},
                {"name": "dance", "length": 0.75, "loop": True, "tracks": bob(0.75, 0.14, 10),
                 "transitions": [{"to": "idle", "conditions": [["move", "Less", 0.5]]},
                                 {"to": "hit", "conditions": [["bHit", "If", 0]]}]},
                {"name": "hit", "length": 0.4, "tracks": [{"path": "pelvis", "euler": [[0, -25, 0, 0], [0.4, 0, 0, 0]]}],
                 "events": [[0.35, "onHitCallBack"]], "next": "idle"},
            ]}


def write(path, value):
    path.parent.mkdir(parents=True, exist_ok=True)
    path.write_text(json.dumps(value, ensure_ascii=False, indent=1) + "\n", encoding="utf-8")


def upsert(table, rows):
    """Replaces or appends rows by id, keeping every other row of the table where it stands."""
    path = ROOT / "config" / "table" / (table + ".json")
    current = json.loads(path.read_text(encoding="utf-8")) if path.exists() else []
    by_id = {r["id"]: r for r in rows}
    out = [by_id.pop(r["id"], r) for r in current]
    out += [r for r in rows if r["id"] in by_id]
    path.write_text("[\n" + ",\n".join("  " + json.dumps(r, ensure_ascii=False) for r in out) + "\n]\n", encoding="utf-8")


if __name__ == "__main__":
    prefabs = ROOT / "prefab" / "game"
    write(prefabs / "prefab_fist.json", fist())
    write(prefabs / "prefab_fist_skin.json", fist_skin())
    write(prefabs / "prefab_monster1.json", monster(1, False))
    write(prefabs / "prefab_monster2.json", monster(2, True))
    write(ROOT / "anim" / "fist.json", fist_animation())
    write(ROOT / "anim" / "monster.json", monster_animation())
    upsert("tbprefab", [
        {"id": "prefab_fist", "path": "prefab/game/prefab_fist", "customClassName": "", "des": "the fist"},
        {"id": "prefab_fist_skin", "path": "prefab/game/prefab_fist_skin", "customClassName": "", "des": "the fist's skins"},
        {"id": "prefab_monster1", "path": "prefab/game/prefab_monster1", "customClassName": "", "des": "monster"},
        {"id": "prefab_monster2", "path": "prefab/game/prefab_monster2", "customClassName": "", "des": "boss monster"},
    ])
    upsert("tbaudio", [
        {"id": "fist1", "des": "fist swoosh", "type": 2, "path": "audio/game/fist1", "volume": 1, "interval": ""},
        {"id": "fist2", "des": "fist swoosh", "type": 2, "path": "audio/game/fist2", "volume": 1, "interval": ""},
        {"id": "Crap", "des": "win fanfare", "type": 2, "path": "audio/game/Crap", "volume": 1, "interval": ""},
        {"id": "Crap1", "des": "win fanfare", "type": 2, "path": "audio/game/Crap1", "volume": 1, "interval": ""},
        {"id": "BGM", "des": "background music", "type": 1, "path": "audio/game/BGM", "volume": 0.6, "interval": ""},
    ])
    print("wrote", prefabs, ROOT / "anim")
