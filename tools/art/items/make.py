"""Writes the item icons, big item pictures, portraits and window pictures as SVG sources, and their index.

Run from anywhere: python3 tools/art/items/make.py [--only NAME,NAME] [--out REPO_ROOT]
The output is deterministic: each picture's random numbers are seeded from its name.
"""
import argparse
import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

from inkart import Doc  # noqa: E402
import items  # noqa: E402

GROUPS = []  # (module dict, folder, size, index group function)


def collect():
    out = []
    for name, (fn, group) in items.ICONS.items():
        out.append(("items", name, "bag icons, " + group, 100, 100, fn))
    for extra in ("bigitems", "portraits", "windows"):
        try:
            mod = __import__(extra)
        except ImportError:
            continue
        for name, (fn, group, w, h, folder) in mod.PICTURES.items():
            out.append((folder, name, group, w, h, fn))
    return out


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--out", default=os.path.normpath(os.path.join(HERE, "..", "..", "..")))
    ap.add_argument("--only", default="")
    a = ap.parse_args()
    only = set(filter(None, a.only.split(",")))
    index = {}
    seen = set()
    for folder, name, group, w, h, fn in collect():
        assert name not in seen, name
        seen.add(name)
        index.setdefault(group, {})[name] = name
        if only and name not in only:
            continue
        d = Doc(name, w, h)
        fn(d)
        text = d.svg()
        assert "<text" not in text and "href" not in text and "<image" not in text
        path = os.path.join(a.out, "content", "textures", folder, name + ".svg")
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", encoding="utf-8", newline="\n") as fh:
            fh.write(text)
        if len(text) > 60000:
            print(f"warning: {name} is {len(text)} bytes", file=sys.stderr)
    if not only:
        described = {}
        for folder, name, group, w, h, fn in collect():
            what = name if folder == "items" else (fn.__doc__ or name).strip().split("\n")[0]
            described.setdefault(group, {})[what if what not in described.get(group, {}) else name] = name
        p = os.path.join(a.out, "content", "design", "art", "items.json")
        os.makedirs(os.path.dirname(p), exist_ok=True)
        with open(p, "w", encoding="utf-8", newline="\n") as fh:
            json.dump(described, fh, indent=2, ensure_ascii=False)
            fh.write("\n")
    print(f"{len(seen)} pictures")


if __name__ == "__main__":
    main()
