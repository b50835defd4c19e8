#!/usr/bin/env python3
"""Writes the engine's 3D check scene (content/scenes/RenderDemo.json): a camera over a lit, fogged field whose
objects the Game.render_demo script builds, and a canvas with text over it. Run from the repository root."""
import json
import math
import os

UI = "Engine.UI."


def color(r, g, b, a=1.0):
    return {"R": r, "G": g, "B": b, "A": a}


def rect(anchor_min, anchor_max, pivot, pos, size):
    return {"type": UI + "RectTransform", "position": [0, 0, 0],
            "fields": {"_anchorMin": anchor_min, "_anchorMax": anchor_max, "_pivot": pivot,
                       "_anchoredPosition": pos, "_sizeDelta": size}}


def pitched(degrees):
    """A rotation looking down by an angle: +Z, the view direction, tips toward -Y."""
    half = math.radians(degrees) / 2
    return [round(math.sin(half), 6), 0, 0, round(math.cos(half), 6)]


# The sky is bluer than the haze the far ground fades into, so a screenshot shows both.
SKY = color(0.55, 0.75, 0.96)
FOG = color(0.82, 0.89, 0.96)

scene = {"objects": [
    {"name": "Main Camera", "tag": "MainCamera",
     "transform": {"position": [0, 5.2, -8.5], "rotation": pitched(27)},
     "components": [{"type": "Engine.Cameras.Camera",
                     "fields": {"_fieldOfView": 50, "_nearClip": 0.3, "_farClip": 120,
                                "_background": SKY}}]},
    {"name": "Demo", "transform": {},
     "components": [{"type": "Game.render_demo", "fields": {"_fogColor": FOG, "_fogStart": 12, "_fogEnd": 45}}]},
    {"name": "Canvas", "transform": {"type": UI + "RectTransform"},
     "components": [
         {"type": UI + "Canvas", "fields": {}},
         {"type": UI + "CanvasScaler", "fields": {"_scaleMode": "ScaleWithScreenSize",
                                                  "_referenceResolution": [540, 960], "_screenMatchMode": "Expand"}}],
     "children": [
         {"name": "Panel", "transform": rect([0, 1], [1, 1], [0.5, 1], [0, -24], [-48, 92]),
          "components": [{"type": UI + "Image", "fields": {"_color": color(0.1, 0.14, 0.24, 0.72)}}],
          "children": [
              {"name": "Title", "transform": rect([0, 0], [1, 1], [0.5, 0.5], [0, 0], [-24, -16]),
               "components": [{"type": UI + "Text", "fields": {
                   "_content": "<b>3D check</b>  光照 · 雾 · 界面\nflat faces, sky/equator/ground ambient, fog",
                   "_fontSize": 24, "_alignment": "MiddleCenter", "_color": color(1, 1, 1)}}]}]}]},
]}

path = os.path.join("src", "Game", "content", "scenes", "RenderDemo.json")
with open(path, "w", encoding="utf-8") as f:
    json.dump(scene, f, ensure_ascii=False, indent=1)
    f.write("\n")
print("wrote", path)
