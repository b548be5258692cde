#!/usr/bin/env python3
"""Draws the dream-face pictures (Missions 1-5) as SVG sources and writes their index.

    python3 tools/art/dream/gen.py            # from the repository root: writes every picture
    python3 tools/art/dream/gen.py m2 m1      # only those missions (the index is always complete)

Pictures go to content/textures/missions/dream/m<N>/, the index to content/design/art/dream.json.
Each picture has its own seed (taken from its name), so a regeneration gives byte-identical files.
"""
import json
import os
import re
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from inkbrush import Pic  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", "..", ".."))
OUT = os.path.join(ROOT, "content", "textures", "missions", "dream")
INDEX = os.path.join(ROOT, "content", "design", "art", "dream.json")


def simple(name):
    return re.sub(r"_+", "_", re.sub(r"[^A-Za-z0-9]+", "_", name)).strip("_")


class Registry:
    def __init__(self):
        self.items = []   # (mission, section, object or None, sprite, w, h, draw)
        self.frames = {}  # object key -> [sprite names]
        self.notes = {}   # mission -> placement notes for the rainy twin

    def add(self, mission, section, obj, sprite, w, h, draw):
        assert re.fullmatch(r"[A-Za-z0-9_]+", sprite), sprite
        self.items.append((mission, section, obj, sprite, w, h, draw))

    def null(self, mission, section, obj):
        self.items.append((mission, section, obj, None, 0, 0, None))

    def frame_set(self, key, sprites):
        self.frames[key] = sprites


def load_modules():
    import m1, m2, m3, m4, m5  # noqa: E401
    return {"m1": m1, "m2": m2, "m3": m3, "m4": m4, "m5": m5}


def main(argv):
    mods = load_modules()
    only = set(argv) or set(mods)
    reg = Registry()
    for key in ("m2", "m1", "m3", "m4", "m5"):
        mods[key].register(reg)
    names = [it[3] for it in reg.items if it[3]]
    dup = {n for n in names if names.count(n) > 1 and n}
    drawn = {}
    sizes = []
    for mission, section, obj, sprite, w, h, draw in reg.items:
        if not sprite or sprite in drawn:
            continue
        drawn[sprite] = True
        mkey = "m" + mission.replace("Mission", "")
        if mkey not in only:
            continue
        p = Pic(sprite, w, h)
        draw(p)
        text = p.svg()
        folder = os.path.join(OUT, mkey)
        os.makedirs(folder, exist_ok=True)
        with open(os.path.join(folder, sprite + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(text)
        sizes.append((len(text), sprite))
    index = {}
    for mission, section, obj, sprite, w, h, draw in reg.items:
        if obj is None:
            continue
        key = mission if section == "scene" else section
        index.setdefault(key, {})
        if obj not in index[key] or index[key][obj] is None:
            index[key][obj] = sprite
    index["_frames"] = reg.frames
    extra = {}
    for mission, section, obj, sprite, w, h, draw in reg.items:
        if obj is None and sprite:
            extra.setdefault(mission if section == "scene" else section, []).append(sprite)
    index["_extra"] = extra
    index["_placement"] = reg.notes
    os.makedirs(os.path.dirname(INDEX), exist_ok=True)
    with open(INDEX, "w", encoding="utf-8", newline="\n") as f:
        json.dump(index, f, indent=2, ensure_ascii=False)
        f.write("\n")
    sizes.sort(reverse=True)
    print(f"{len(sizes)} pictures written; largest: " + ", ".join(f"{n} {s // 1024} KB" for s, n in sizes[:5]))
    if dup:
        print("note: shared sprites:", ", ".join(sorted(dup)))


if __name__ == "__main__":
    main(sys.argv[1:])
