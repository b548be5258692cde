"""Writes the game's application icon as SVG sources: a square of old paper with ink-wash hills, the
pavilion of the start screen and the red seal, in the brush style of the item pictures.

Run from anywhere: python3 tools/art/icon/make.py [--out REPO_ROOT]
Two drawings come out of it, both 256x256 units: packaging/linux/icon/tavessa.svg for 48 pixels and up,
and tavessa-small.svg for 16 to 32 pixels, where grain and thin lines would turn to mud, so it keeps only
the paper, two hills, the pavilion's roof and the seal, with heavier lines. The release draws each size
from one of them. The output is deterministic: the random numbers are seeded from the picture's name.
"""
import argparse
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "items"))

from inkart import (Doc, INK, brush, flat, grain, mix, rrect_pts, torn, poly_d, smooth_d,  # noqa: E402
                    wash)

SIZE = 256
PAPER = "#efe4cc"
SEAL = "#b8362a"


def tile(d, small):
    """The paper square with rounded corners, warm in the upper left, yellowed at the rim."""
    m = 10
    loop = rrect_pts(m, m, SIZE - 2 * m, SIZE - 2 * m, 34, n=5)
    pts = loop if small else torn(loop, 1.6, d.rng)
    outline = poly_d(pts)
    flat(d, poly_d([(x + 3, y + 5) for x, y in pts]), "#2a2018", 0.35, 4)
    g = d.lingrad(mix(PAPER, "#ffffff", 0.45), mix(PAPER, "#c9b48a", 0.35), 1, 1, 0.1, 0.0, 0.9, 1.0)
    d.add(f'<path d="{outline}" fill="url(#{g})"/>')
    return outline


def hills(d, clip, small):
    """Far hills in pale wash, a near ridge in darker ink, the water's edge below: light from the upper left."""
    with d.group(f'clip-path="url(#{clip})"'):
        far = [(0, 150), (40, 118), (78, 96), (112, 112), (150, 86), (196, 70), (236, 92), (256, 104),
               (256, 256), (0, 256)]
        wash(d, far, "#9d988f", 0.55, light="#cfcac0", blur=None if small else 3.5, smooth=False)
        near = [(0, 190), (34, 168), (70, 150), (104, 162), (138, 176), (176, 160), (214, 150), (256, 170),
                (256, 256), (0, 256)]
        wash(d, near, "#4f4b45", 0.85, light="#8a857c", blur=None if small else 2.0, smooth=False)
        flat(d, [(0, 212), (256, 204), (256, 256), (0, 256)], "#6b665d", 0.55, None if small else 3)
        if not small:
            for y, x0, x1 in ((222, 24, 120), (234, 140, 226), (244, 40, 96)):
                brush(d, [(x0, y), ((x0 + x1) / 2, y - 1.5), (x1, y)], 2.2, "#f3ecdc", 0.5, taper=(0.3, 0.4))


def pavilion(d, small):
    """The pavilion on the near ridge: a roof with upturned eaves and a red finial, two posts, a base."""
    c, e = 180, 122
    post = 9 if small else 6
    for x in (c - 30, c + 30 - post):
        flat(d, [(x, e - 2), (x + post, e - 2), (x + post, e + 36), (x, e + 36)], INK, 0.95, smooth=False)
    flat(d, [(c - 42, e + 34), (c + 42, e + 34), (c + 38, e + 42), (c - 38, e + 42)], INK, 0.9, smooth=False)
    roof = [(c - 54, e - 10), (c - 32, e - 10), (c - 12, e - 26), (c, e - 42), (c + 12, e - 26), (c + 32, e - 10),
            (c + 54, e - 10), (c + 34, e + 2), (c, e - 2), (c - 34, e + 2)]
    flat(d, smooth_d(roof), INK, 0.97)
    flat(d, [(c, e - 54), (c + 5, e - 45), (c, e - 38), (c - 5, e - 45)], SEAL, 1.0, smooth=False)
    if not small:
        brush(d, [(c - 44, e - 7), (c - 14, e - 12), (c, e - 30)], 1.6, "#8a857c", 0.6, taper=(0.2, 0.5))


def moon(d, small):
    flat(d, [(x, y) for x, y in _circle(78, 70, 26 if small else 22)], "#f7f1e3", 0.95, None if small else 1.2)


def _circle(cx, cy, r, n=24):
    import math
    return [(cx + r * math.cos(math.tau * i / n), cy + r * math.sin(math.tau * i / n)) for i in range(n)]


def seal(d, small):
    """The red seal stamp in the lower left corner, a brushed mark inside it."""
    x, y, s = 30, 186, 46 if small else 40
    pts = rrect_pts(x, y, s, s, 5, n=2)
    flat(d, poly_d(pts if small else torn(pts, 0.8, d.rng)), SEAL, 0.95)
    if not small:
        brush(d, [(x + 11, y + 13), (x + 29, y + 12)], 4.2, "#f3e3d2", 0.9, taper=(0.1, 0.3))
        brush(d, [(x + 20, y + 9), (x + 20, y + 31)], 4.2, "#f3e3d2", 0.9, taper=(0.1, 0.3))
        brush(d, [(x + 9, y + 31), (x + 31, y + 30)], 4.6, "#f3e3d2", 0.9, taper=(0.1, 0.3))


def rim(d, outline, small):
    """A dark brushed frame around the tile, thicker where the light does not reach."""
    d.add(f'<path d="{outline}" fill="none" stroke="{INK}" stroke-opacity="0.9" '
          f'stroke-width="{12 if small else 7}"/>')


def draw(name, small):
    d = Doc(name, SIZE, SIZE)
    outline = tile(d, small)
    clip = d.clip(outline)
    if not small:
        grain(d, outline, 0.35)
    moon(d, small)
    hills(d, clip, small)
    pavilion(d, small)
    seal(d, small)
    rim(d, outline, small)
    return d.svg()


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--out", default=os.path.normpath(os.path.join(HERE, "..", "..", "..")))
    a = ap.parse_args()
    folder = os.path.join(a.out, "packaging", "linux", "icon")
    os.makedirs(folder, exist_ok=True)
    for name, small in (("tavessa", False), ("tavessa-small", True)):
        text = draw(name, small)
        assert "<text" not in text and "href" not in text and "<image" not in text
        with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8", newline="\n") as fh:
            fh.write(text)
    print(f"2 icons in {folder}")


if __name__ == "__main__":
    main()
