#!/usr/bin/env python3
"""Generates the pictures of the rainy faces and the late scenes (Missions 6-16), the rain overlay
frames and the lightning wash, as SVG sources under content/textures/missions/rain/, and the index
content/design/art/rain.json (layouts.json object -> sprite name, plus every sprite's size).

    python3 tools/art/rain/gen.py            # everything
    python3 tools/art/rain/gen.py m7 m6      # only these folders

Deterministic: every picture seeds its own random generator with its name.
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import common  # noqa: E402
from artlib import Pic  # noqa: E402

import importlib  # noqa: E402

MODULES = ["overlay", "m07", "m06", "m11", "m08", "m09", "m09_pops", "m10", "m12", "m13", "m14", "bonus"]
for _m in MODULES:
    if os.path.exists(os.path.join(os.path.dirname(os.path.abspath(__file__)), _m + ".py")):
        importlib.import_module(_m)

ROOT = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", ".."))
OUT = os.path.join(ROOT, "content", "textures", "missions", "rain")
INDEX = os.path.join(ROOT, "content", "design", "art", "rain.json")


def main(only):
    index = {}
    sizes = {}
    seen = set()
    for group, obj, sprite, w, h, fn, folder in common.REGISTRY:
        if sprite is None:
            index.setdefault(group, {})[obj] = None
            continue
        if sprite in seen:
            raise SystemExit(f"two pictures named {sprite}")
        seen.add(sprite)
        if obj is not None:
            index.setdefault(group, {})[obj] = sprite
        sizes[sprite] = [w, h]
        if only and folder not in only:
            continue
        p = Pic(sprite, w, h)
        fn(p)
        d = os.path.join(OUT, folder)
        os.makedirs(d, exist_ok=True)
        n = p.write(os.path.join(d, sprite + ".svg"))
        limit = 200_000 if (w, h) == (1136, 640) or w * h > 500_000 else 60_000
        flag = "  TOO BIG" if n > limit else ""
        print(f"{folder}/{sprite}.svg {w}x{h} {n // 1024} KB{flag}")
    out = dict(index)
    out["_about"] = ("Pictures of the rainy faces (Missions 6-10), the study, the last painting, the memory, the "
                     "ending cards and the bonus games. Keys: mission or pop-up, then the layouts.json object name "
                     "(or a part name for pop-ups that layouts.json does not list yet) -> sprite name; null: a touch "
                     "area with no picture. _sizes: each sprite's size in canvas units.")
    out["_sizes"] = sizes
    os.makedirs(os.path.dirname(INDEX), exist_ok=True)
    with open(INDEX, "w") as f:
        json.dump(out, f, indent=1, ensure_ascii=False)
        f.write("\n")


if __name__ == "__main__":
    main(set(sys.argv[1:]))
