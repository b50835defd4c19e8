#!/usr/bin/env python3
"""Writes the game's level content: the level maps (content/prefab/map/prefab_map<N>.json), the level table
(content/config/table/tblevel.json), the tuning object (content/config/config_game.json), the game scene
(content/scenes/Loading.json) and copies of it to look at: LevelPreview.json builds the current level on its own,
LevelPreviewThrow.json also sends the fist at the nearest monster and LevelPreviewBlast.json at the nearest barrel;
LayerPreviewStrip.json shows the main layer's level strip, LayerPreviewSettle.json the settlement and ShopPreview.json
the shop. Run from the repository root; the output is deterministic.

Maps are low-poly and flat-shaded: a ground slab named "dikuai_*", walls and scenery named "Cube_*" (the fist turns
back from both), markers under "node_item" for monsters and a marker "node_fist_pos" for the fist. The fist waits
above the origin looking along +Z; monsters stand 8 to 18 units ahead, inside walls 9 units to each side. Maps from 4 add breakable targets (markers
"prefab_item_target_*" under "node_item"), explosive barrels and moving platforms."""
import json
import math
import os

CONTENT = os.path.join("src", "Game", "content")


def color(r, g, b, a=1.0):
    return {"R": round(r, 3), "G": round(g, 3), "B": round(b, 3), "A": a}


def hexcolor(text):
    text = text.lstrip("#")
    return color(int(text[0:2], 16) / 255, int(text[2:4], 16) / 255, int(text[4:6], 16) / 255)


def scaled(text, factor):
    c = hexcolor(text)
    return color(c["R"] * factor, c["G"] * factor, c["B"] * factor)


def yaw(degrees):
    half = math.radians(degrees) / 2
    return [0, round(math.sin(half), 6), 0, round(math.cos(half), 6)]


def shape(kind, size, col):
    """A primitive look; sizes are given as extents (diameters), primitive_mesh takes radii for round shapes."""
    if kind != "Box":
        size = [size[0] / 2, size[1], size[2]]
    return {"type": "Game.primitive_mesh", "fields": {"shape": kind, "size": size, "color": col}}


def solid(name, position, size, col, kind="Box", rotation=None):
    """A static piece of scenery: drawn and solid, no rigid body."""
    transform = {"position": position}
    if rotation:
        transform["rotation"] = rotation
    collider = {"type": "Engine.Physics.BoxCollider", "fields": {"_size": size}}
    if kind == "Cylinder":
        collider = {"type": "Engine.Physics.CapsuleCollider", "fields": {"_radius": size[0] / 2, "_height": size[1]}}
    return {"name": name, "transform": transform, "components": [shape(kind, size, col), collider]}


# One palette per map: ground, wall, trim, scenery accents. Bright, saturated, friendly.
PALETTES = [
    ("#7ED957", "#F6F1E3", "#FFB347", ["#4FC3F7", "#FF8A65", "#FFD54F"]),
    ("#9CCC65", "#FFF3E0", "#FF7043", ["#26C6DA", "#AB47BC", "#FFCA28"]),
    ("#F4D58D", "#FFFDF5", "#E07A5F", ["#81B29A", "#3D405B", "#F2CC8F"]),
    ("#A5D6A7", "#E3F2FD", "#64B5F6", ["#FFB74D", "#BA68C8", "#4DB6AC"]),
    ("#FFCC80", "#FFF8E1", "#EF5350", ["#66BB6A", "#42A5F5", "#FFEE58"]),
    ("#80CBC4", "#F1F8E9", "#FFA726", ["#EC407A", "#7E57C2", "#D4E157"]),
    ("#C5E1A5", "#FFFFFF", "#29B6F6", ["#FF7043", "#FFCA28", "#8D6E63"]),
    ("#B39DDB", "#F3E5F5", "#FFD54F", ["#4DD0E1", "#FF8A80", "#AED581"]),
    ("#90CAF9", "#E8EAF6", "#FF8A65", ["#FFF176", "#81C784", "#F06292"]),
    ("#FFAB91", "#FBE9E7", "#5C6BC0", ["#26A69A", "#FFD740", "#9575CD"]),
]

GROUND_HALF_WIDTH = 9.0
GROUND_NEAR = -16.0
GROUND_FAR = 26.0
WALL_HEIGHT = 1.6
# The fist waits high enough for a held body to hang clear of the ground.
FIST_HEIGHT = 3.0


def play_area(palette):
    ground, wall, trim, accents = palette
    depth = GROUND_FAR - GROUND_NEAR
    mid_z = (GROUND_FAR + GROUND_NEAR) / 2
    width = GROUND_HALF_WIDTH * 2
    nodes = [
        solid("dikuai_ground", [0, -0.5, mid_z], [width, 1, depth], hexcolor(ground)),
        solid("dikuai_path", [0, 0.01, 6], [3, 0.02, 14], hexcolor(wall)),
        solid("Cube_wall_left", [-GROUND_HALF_WIDTH - 0.5, WALL_HEIGHT / 2, mid_z], [1, WALL_HEIGHT, depth], hexcolor(wall)),
        solid("Cube_wall_right", [GROUND_HALF_WIDTH + 0.5, WALL_HEIGHT / 2, mid_z], [1, WALL_HEIGHT, depth], hexcolor(wall)),
        solid("Cube_wall_far", [0, WALL_HEIGHT, GROUND_FAR + 0.5], [width + 2, WALL_HEIGHT * 2, 1], hexcolor(wall)),
        solid("Cube_wall_near", [0, WALL_HEIGHT / 4, GROUND_NEAR - 0.5], [width + 2, WALL_HEIGHT / 2, 1], hexcolor(wall)),
        solid("Cube_trim_left", [-GROUND_HALF_WIDTH - 0.5, WALL_HEIGHT + 0.1, mid_z], [1.2, 0.2, depth], hexcolor(trim)),
        solid("Cube_trim_right", [GROUND_HALF_WIDTH + 0.5, WALL_HEIGHT + 0.1, mid_z], [1.2, 0.2, depth], hexcolor(trim)),
    ]
    # Round bushes and blocks along the walls give depth without standing in a throw's way.
    for i, z in enumerate([2.0, 9.0, 16.0, 23.0]):
        accent = hexcolor(accents[i % len(accents)])
        nodes.append(solid(f"Cube_bush_left_{i}", [-GROUND_HALF_WIDTH + 0.9, 0.6, z], [1.2, 1.2, 1.2], accent, "Sphere"))
        nodes.append(solid(f"Cube_block_right_{i}", [GROUND_HALF_WIDTH - 0.9, 0.45, z + 3], [0.9, 0.9, 0.9],
                           hexcolor(accents[(i + 1) % len(accents)]), "Box", yaw(20 + 25 * i)))
    return nodes


def monster_marker(index, position, col, skin=1, facing=180, ani=0):
    """A monster marker: monster_info with its spawn data, and a placeholder body hidden when the map spawns."""
    placeholder = {"name": "placeholder", "transform": {"position": [0, 0.9, 0]},
                   "components": [shape("Capsule", [1.0, 1.8, 1.0], color(0.8, 0.8, 0.8))]}
    return {"name": f"monster_{index}", "transform": {"position": position, "rotation": yaw(facing)},
            "components": [{"type": "Game.monster_info",
                            "fields": {"equipInfo": {"skin_id": skin, "color": col, "ani_index": ani}}}],
            "children": [placeholder]}


def grab_box(name, position, size, col):
    """A grabbable box: tag "box" on layer "item", with a rigid body heavy enough to knock a monster over."""
    return {"name": name, "layer": "item", "tag": "box", "transform": {"position": position},
            "components": [shape("Box", size, col),
                           {"type": "Engine.Physics.BoxCollider", "fields": {"_size": size}},
                           {"type": "Engine.Physics.Rigidbody", "fields": {"_mass": 4, "_angularDamping": 0.3}}]}


# The blast finds the default layer (targets, scenery), boxes at rest, thrown bodies and monsters.
BLAST_LAYERS = (1 << 0) | (1 << 8) | (1 << 9) | (1 << 10)
FREEZE_ROTATION = 8 | 16 | 32


def relay():
    return {"type": "Game.prefab_obstruct_collider", "fields": {}}


# The board is thin; its hit box is deeper so that the fist, 1.3 units a frame, does not pass through it unseen.
HIT_DEPTH = 1.0


def target(index, position, swing=1.5):
    """A breakable target: a floating bullseye board on "skin_target" that swings along x; "beida" is what shatters."""
    rings = [("ring_outer", [1.7, 1.7, 0.22], "#FFFFFF", 0.0), ("ring_mid", [1.2, 1.2, 0.26], "#FF3B3B", -0.03),
             ("ring_inner", [0.7, 0.7, 0.3], "#FFFFFF", -0.05), ("bull", [0.3, 0.3, 0.34], "#FF3B3B", -0.07)]
    board = [{"name": name, "transform": {"position": [0, 0, dz], "rotation": [0.707107, 0, 0, 0.707107]},
              "components": [shape("Cylinder", [d[0], d[2], d[1]], hexcolor(c))]} for name, d, c, dz in rings]
    beida = {"name": "beida", "transform": {"position": [0, 1.5, 0]},
             "components": [{"type": "Engine.Physics.BoxCollider", "fields": {"_size": [1.8, 1.8, HIT_DEPTH]}}, relay()],
             "children": board}
    skin_target = {"name": "skin_target",
                   "components": [{"type": "Engine.Physics.Rigidbody",
                                   "fields": {"_mass": 1, "_useGravity": False, "_isKinematic": True,
                                              "_freeze": FREEZE_ROTATION}}],
                   "children": [beida]}
    return {"name": f"prefab_item_target_{index}", "transform": {"position": position},
            "components": [{"type": "Game.prefab_item_target", "fields": {"bMaxOffect": swing}}],
            "children": [skin_target]}


def barrel(index, position):
    """An explosive barrel: red with yellow bands, standing on the ground; its model is the child "skin"."""
    bands = [{"name": f"band_{i}", "transform": {"position": [0, y, 0]},
              "components": [shape("Cylinder", [1.05, 0.14, 1.05], hexcolor("#FFD600"))]} for i, y in enumerate((-0.4, 0.4))]
    mark = {"name": "mark", "transform": {"position": [0, 0, -0.5]}, "components": [shape("Box", [0.35, 0.35, 0.06], hexcolor("#212121"))]}
    # The collider is "item_tnt", which the fist turns back from; under "skin" it goes with the model.
    collider = {"name": "item_tnt", "components": [{"type": "Engine.Physics.BoxCollider", "fields": {"_size": [1.0, 1.4, 1.0]}}, relay()]}
    skin = {"name": "skin", "components": [shape("Cylinder", [1.0, 1.4, 1.0], hexcolor("#E53935"))],
            "children": [collider] + bands + [mark]}
    return {"name": f"prefab_tnt_{index}", "transform": {"position": [position[0], 0.7, position[1]]},
            "components": [{"type": "Engine.Physics.Rigidbody", "fields": {"_mass": 6, "_freeze": FREEZE_ROTATION}},
                           {"type": "Game.prefab_tnt", "fields": {"radius": 3, "force": 3000, "layermask": BLAST_LAYERS}}],
            "children": [skin]}


def platform(index, start, end, seconds, col):
    """A moving platform: a kinematic slab sliding between two points and back, for ever."""
    size = [3.0, 0.6, 1.2]
    step = {"Kind": "LocalMove", "UseFrom": True, "From": start + [0], "To": end + [0], "Duration": seconds,
            "Ease": "InOutSine", "Loops": -1, "LoopType": "Yoyo"}
    return {"name": f"Cube_platform_{index}", "transform": {"position": start},
            "components": [shape("Box", size, col), {"type": "Engine.Physics.BoxCollider", "fields": {"_size": size}},
                           {"type": "Engine.Physics.Rigidbody", "fields": {"_isKinematic": True, "_useGravity": False}},
                           {"type": "Engine.Tweens.TweenAnimation", "fields": {"PlayOnEnable": False, "Steps": [step]}},
                           {"type": "Game.prefab_obstruct_move", "fields": {}}]}


# Per map from 4: targets (x, z, swing), barrels (x, z) and platforms (start, end, seconds).
PROPS = {
    4: {"targets": [(-6.0, 5.5, 0.8)], "barrels": [(-2.1, 8.9), (2.1, 8.9), (0.0, 7.6)]},
    5: {"targets": [(4.5, 6.0, 1.0)]},
    6: {"targets": [(0.0, 5.5, 2.0)]},
    7: {"targets": [(0.0, 10.0, 0.5)], "platforms": [([-5.0, 0.3, 12.5], [5.0, 0.3, 12.5], 2.5)]},
    8: {"targets": [(-2.0, 6.5, 0.5)]},
    9: {"targets": [(-3.5, 6.5, 0.5), (3.5, 6.5, 0.5)], "barrels": [(-3.5, 8.8), (3.5, 8.8)]},
    10: {"targets": [(-6.5, 7.5, 0.5)], "barrels": [(2.0, 9.6)]},
}


def props_of(map_id, palette):
    layout = PROPS.get(map_id, {})
    items = [target(i + 1, [x, 0, z], swing) for i, (x, z, swing) in enumerate(layout.get("targets", []))]
    scenery = [barrel(i + 1, at) for i, at in enumerate(layout.get("barrels", []))]
    scenery += [platform(i + 1, a, b, t, hexcolor(palette[3][0])) for i, (a, b, t) in enumerate(layout.get("platforms", []))]
    return items, scenery


# Per map: the monster markers (x, z, colour, skin) and any grab boxes (x, z).
MAPS = {
    1: {"monsters": [(0.0, 11.0, 0, 1), (-2.5, 16.0, 1, 1)]},
    2: {"monsters": [(-3.0, 11.0, 2, 1), (3.0, 13.0, 3, 1), (0.0, 18.0, 4, 1)]},
    3: {"monsters": [(-2.0, 16.0, 5, 1), (2.5, 17.5, 0, 1)], "boxes": [(0.0, 9.0)]},
    # From map 4 every monster and prop stands within the fist's direct reach, about 10.8 units from its post.
    4: {"monsters": [(-4.2, 8.2, 1, 1), (0.0, 9.2, 2, 1), (4.2, 8.2, 3, 1)]},
    5: {"monsters": [(-3.5, 8.6, 4, 1), (0.5, 9.4, 5, 2)]},
    6: {"monsters": [(-5.2, 7.6, 0, 1), (-1.9, 9.0, 2, 1), (1.9, 9.0, 3, 1), (5.2, 7.6, 1, 1)]},
    7: {"monsters": [(-4.5, 9.2, 4, 1), (4.5, 9.2, 5, 1)]},
    8: {"monsters": [(0.0, 9.4, 1, 1), (-4.2, 8.4, 2, 1), (4.2, 8.4, 3, 1)], "boxes": [(5.5, 4.5)]},
    9: {"monsters": [(-5.5, 8.5, 0, 1), (-1.8, 10.2, 2, 1), (1.8, 10.2, 4, 1), (5.5, 8.5, 5, 1)]},
    10: {"monsters": [(-4.0, 9.5, 1, 1), (4.0, 9.5, 3, 1), (0.0, 10.5, 0, 2)]},
}


def level_map(map_id, layout):
    palette = PALETTES[map_id - 1]
    name = f"prefab_map{map_id}"
    fist_placeholder = {"name": "placeholder", "components": [shape("Sphere", [1.2, 1.2, 1.2], color(0.9, 0.9, 0.9))]}
    items = [monster_marker(i + 1, [x, 0, z], col, skin) for i, (x, z, col, skin) in enumerate(layout["monsters"])]
    boxes = [grab_box(f"Cube_box_{i + 1}", [x, 0.6, z], [1.2, 1.2, 1.2], hexcolor(palette[2]))
             for i, (x, z) in enumerate(layout.get("boxes", []))]
    targets, obstacles = props_of(map_id, palette)
    return {
        "name": name,
        "components": [{"type": "Game.prefab_map", "fields": {
            "node_fist_pos": {"node": f"{name}/node_fist_pos"},
            "node_item": {"node": f"{name}/node_item"}}}],
        "children": [
            {"name": "scenery", "children": play_area(palette) + boxes + obstacles},
            {"name": "node_fist_pos", "transform": {"position": [0, FIST_HEIGHT, 0]}, "children": [fist_placeholder]},
            {"name": "node_item", "children": items + targets},
        ],
    }


def level_table():
    rows = []
    for level in range(1, 31):
        boss = level % 5 == 0
        reward = 20 + 5 * (level - 1)
        rows.append({"id": level, "name": f"Level {level}", "hard": boss, "reward": reward * (2 if boss else 1),
                     "reward_cannon": reward // 2, "map_id": (level - 1) % 10 + 1})
    return rows


# Monster colours: a clear hue each, readable on every ground palette.
ROLE_COLOURS = ["#FF5252", "#448AFF", "#FFD740", "#69F0AE", "#E040FB", "#FF9100"]


def tuning():
    return {
        "interval_ad": 40,
        "no_click_interval_ad": 10,
        "force": 2000,
        "list_map": [11, 12, 13, 14, 16, 17, 18, 19, 21, 22, 23, 24],
        "list_role_mat": [{"start": hexcolor(c), "hit": color(1, 1, 1)} for c in ROLE_COLOURS],
        "throw_offset": {"X": 0, "Y": 0.1, "Z": 0},
    }


# Five level bands: meadow, sunset, candy, glacier, dusk. Sky, equator and ground ambient (tints, scaled down below so
# that ambient plus the sun keeps the palette's colours) and fog.
BANDS = [
    ("#BFE6FF", "#D8F5C8", "#6E9E52", "#CDEBFF"),
    ("#FFD9A8", "#FFE9C7", "#A06A3C", "#FFE0BD"),
    ("#FFC7E6", "#FFE3F1", "#B0668C", "#FFD6EC"),
    ("#C4F2FF", "#E3FAFF", "#5E9CB0", "#D4F4FF"),
    ("#D3C4FF", "#E8E0FF", "#6D5C9E", "#DCD2FF"),
]


def game_scene():
    camera_pitch = 52
    half = math.radians(camera_pitch) / 2
    pitch = [round(math.sin(half), 6), 0, 0, round(math.cos(half), 6)]
    sight = {"name": "image_sight", "transform": {"position": [0, 0, 10], "scale": [0.07, 0.07, 0.07]},
             "components": [shape("Sphere", [4, 4, 4], color(1, 1, 1, 0.9))]}
    return {"objects": [
        {"name": "Main Camera", "tag": "MainCamera",
         "transform": {"position": [0, 17.6, -12], "rotation": pitch},
         "components": [{"type": "Engine.Cameras.Camera",
                         "fields": {"_fieldOfView": 60, "_nearClip": 0.3, "_farClip": 120,
                                    "_background": hexcolor(BANDS[0][3])}}],
         "children": [sight]},
        {"name": "CM_fist", "transform": {"position": [0, 17.6, -12], "rotation": pitch},
         "components": [{"type": "Engine.Cameras.VirtualCamera",
                         "fields": {"FollowOffset": [0, 16, -13.6], "PositionDamping": 0.35, "RotationDamping": 0.2}}]},
        {"name": "camera_manager",
         "components": [{"type": "Game.camera_manager", "fields": {"list_camera": [{"node": "CM_fist"}]}}]},
        {"name": "map_manager",
         "components": [{"type": "Game.map_manager", "fields": {}}],
         "children": [{"name": "effect_content"}]},
        {"name": "exploder", "components": [{"type": "Engine.Effects.MeshExploder", "fields": {"TargetFragments": 10}}]},
        {"name": "ExploderManager",
         "components": [{"type": "Game.ExploderManager", "fields": {"List_exploder": [{"node": "exploder"}]}}]},
        {"name": "Loading",
         "components": [{"type": "Game.Loading", "fields": {
             "List_skybox_color": [scaled(b[0], 0.5) for b in BANDS],
             "List_equator_color": [scaled(b[1], 0.38) for b in BANDS],
             "List_ground_color": [scaled(b[2], 0.3) for b in BANDS],
             "List_fog_color": [hexcolor(b[3]) for b in BANDS],
             "fog_start": 24, "fog_end": 70,
             "loadCanvas": {"node": "loadCanvas"}}}]},
        {"name": "loadCanvas",
         "components": [{"type": "Engine.Rendering.ScreenLabel",
                         "fields": {"Text": "Loading...", "FontSize": 36, "Anchor": [0.5, 0.5], "Centered": True}},
                        {"type": "Game.loadCanvas", "fields": {}}]},
        {"name": "ui_utils", "components": [{"type": "Game.ui_utils", "fields": {}}]},
    ]}


CONFETTI = ["#FF5252", "#FFD740", "#448AFF", "#69F0AE", "#E040FB"]


def win_effect():
    """Confetti bursts a few units in front of the camera, which the effect is shown under."""
    bursts = []
    for i, c in enumerate(CONFETTI):
        x = -3.2 + 1.6 * i
        bursts.append({"name": f"confetti_{i + 1}", "transform": {"position": [x, -1.5 + (i % 2) * 0.8, 9]},
                       "components": [{"type": "Engine.Effects.ParticleEmitter", "fields": {
                           "Burst": 40, "Duration": 0.2, "Lifetime": 1.8, "MinSpeed": 3, "MaxSpeed": 7,
                           "ConeAngle": 40, "StartSize": 0.22, "EndSize": 0.12, "StartColor": hexcolor(c),
                           "EndColor": {**hexcolor(c), "A": 0.0}, "GravityScale": 0.5}}]})
    return {"name": "effect_settles_win",
            "components": [{"type": "Game.effect_settles_win",
                            "fields": {"settles_win": {"node": "effect_settles_win/settles_win"}}}],
            "children": [{"name": "settles_win", "active": False, "children": bursts}]}


def hit_effect(name, colours, burst, speed, size, lifetime):
    """A spark burst at the hit point; the effect hides itself when its time is up."""
    emitters = [{"name": f"burst_{i + 1}", "components": [{"type": "Engine.Effects.ParticleEmitter", "fields": {
        "Burst": burst, "Duration": 0.1, "Lifetime": lifetime, "MinSpeed": speed * 0.5, "MaxSpeed": speed,
        "ConeAngle": 80, "StartSize": size, "EndSize": size * 0.3, "StartColor": hexcolor(c),
        "EndColor": {**hexcolor(c), "A": 0.0}, "GravityScale": 0.6}}]} for i, c in enumerate(colours)]
    return {"name": name, "components": [{"type": f"Game.{name}", "fields": {}}], "children": emitters}


def write(path, value):
    full = os.path.join(CONTENT, path)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8") as f:
        json.dump(value, f, ensure_ascii=False, indent=1)
        f.write("\n")
    print("wrote", full)


if __name__ == "__main__":
    for map_id, layout in MAPS.items():
        write(os.path.join("prefab", "map", f"prefab_map{map_id}.json"), level_map(map_id, layout))
    write(os.path.join("prefab", "effect", "effect_settles_win.json"), win_effect())
    write(os.path.join("prefab", "effect", "effect_collider.json"), hit_effect("effect_collider", ["#FFFFFF", "#FFD740"], 18, 6, 0.18, 0.6))
    write(os.path.join("prefab", "effect", "effect_gun.json"), hit_effect("effect_gun", ["#FFF59D"], 10, 4, 0.12, 0.4))
    write(os.path.join("prefab", "effect", "effect_tnt.json"), hit_effect("effect_tnt", ["#FF6D00", "#FFD600", "#616161"], 40, 11, 0.45, 1.2))
    write(os.path.join("config", "table", "tblevel.json"), level_table())
    write(os.path.join("config", "config_game.json"), tuning())
    write(os.path.join("scenes", "Loading.json"), game_scene())
    previews = (
        ("LevelPreview", "Game.level_preview", {}),
        ("LevelPreviewThrow", "Game.level_preview", {"_attackAfterFrames": 30}),
        ("LevelPreviewBlast", "Game.level_preview", {"_attackAfterFrames": 30, "_atBarrel": True}),
        ("LayerPreviewStrip", "Game.layer_preview", {"_afterFrames": 30}),
        ("LayerPreviewSettle", "Game.layer_preview", {"_afterFrames": 30, "_settlement": True}),
        ("ShopPreview", "Game.window_demo", {"lWindows": ["LayerShop"]}),
    )
    for name, script, fields in previews:
        scene = game_scene()
        scene["objects"].append({"name": "preview", "components": [{"type": script, "fields": fields}]})
        write(os.path.join("scenes", name + ".json"), scene)
