"""Title-screen characters: Xiaoye, fox-eared Xiaoye and the White Tiger, as SVG sources.

Run from anywhere: python3 tools/art/items/characters.py [--out REPO_ROOT]
Writes content/textures/screens/characters/*.svg. Each picture's random numbers are seeded from its name,
so the output is the same on every run.

The title components animate parts of these figures, so those parts are pictures of their own:
- the girl's eyes (ChXXYNormal / ChXXYDemon): ch_xxy_eye0..2 and ch_xxyfox_eye0..2, open, half shut and
  shut, drawn in a small box that sits over the face of the body picture (EYE_BOX);
- the tiger's tail (ChBaiHu): ch_baihu_tail0..2, base to tip, each upright in its own box with its joint
  at the bottom centre and the joint of the next piece at the top centre (TAIL_BOX).
The body pictures leave those parts out. Filters keep their default (object bounding box) regions.
"""
import argparse
import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

from inkart import (Doc, brush, dry, outline, wash as glaze, flat, highlight, dot, mix, ellipse_pts, scale, torn,  # noqa: E402
                    poly_d, smooth_d, INK)
from portraits import tiger  # noqa: E402

SKIN = "#f4dcc6"
BLUSH = "#e99a8a"
RED = "#b23a2e"
HAIR = "#1d1a19"

# The girl's pictures: 360 x 440, the figure cut at the waist by the bottom edge (she stands behind the
# screen's lower edge). Her drawing space is the 300 x 360 portrait space, scaled by 1.2.
GIRL_W, GIRL_H = 360, 440
GIRL_SPACE = "translate(0 8) scale(1.2)"
HEAD_SPACE = "translate(160 150) scale(1.07) translate(-160 -138)"
EYE_BOX = (168, 166, 84, 46)  # x, y, w, h in the body picture's pixels
EYES = ((158, 142, 15), (192, 140, 11))  # centre and width of each eye in head space

TIGER_W, TIGER_H = 360, 440
TAIL_BOX = (44, 92)  # width, height of each tail piece


class Grain:
    """Paper grain as a filter with the default region (the filled shape's own box)."""

    def __init__(self, doc, strength=0.35, color="#3a0c08", freq=0.9):
        self.id = doc.uid("g")
        s = strength
        doc.defs.append(
            f'<filter id="{self.id}" color-interpolation-filters="sRGB">'
            f'<feTurbulence type="fractalNoise" baseFrequency="{freq}" numOctaves="2" seed="3" result="t"/>'
            f'<feColorMatrix in="t" type="luminanceToAlpha" result="l"/>'
            f'<feComponentTransfer in="l" result="a"><feFuncA type="table" tableValues="0 0 {s * 0.15:.2f} {s * 0.8:.2f}"/>'
            f'</feComponentTransfer><feFlood flood-color="{color}" result="c"/>'
            f'<feComposite in="c" in2="a" operator="in"/></filter>')


# ---- Xiaoye -------------------------------------------------------------------------------------

def wash(d, pts, color, op=0.6, light=None, blur=0.8, dark=None):
    """A wash over an opaque ground: on the title screen nothing behind her (rain, hills) may show through."""
    flat(d, pts, mix(color, light or color, 0.4), 1.0, blur)
    glaze(d, pts, color, op, light=light, blur=blur, dark=dark)


def girl_body(d, fox):
    """Xiaoye without her eyes, three-quarter view facing right, in portrait space."""
    if fox:
        # the tip of the white tail curls up behind her left shoulder
        tail = [(46, 372), (30, 300), (38, 240), (66, 206), (96, 212), (88, 240), (70, 282), (80, 372)]
        wash(d, tail, "#f7f2ea", 0.97, light="#ffffff", dark="#d8d2c8", blur=0.6)
        flat(d, [(50, 226), (66, 206), (96, 212), (84, 230)], "#8a8078", 0.35, 2)
        brush(d, [(46, 372), (30, 300), (38, 240), (66, 206), (96, 212)], 3.4)
        brush(d, [(96, 212), (88, 240), (70, 282), (80, 372)], 2.2, op=0.75)
        dry(d, [(40, 262), (52, 236), (68, 222)], 5, "#6a625a", 0.45, hairs=4)
    back = [(104, 110), (100, 150), (104, 196), (118, 226), (138, 220), (128, 160), (126, 112)]
    wash(d, back, HAIR, 0.95, light="#4a4440", blur=0.6)
    # the pale blue jacket
    jacket = [(58, 380), (66, 292), (88, 252), (128, 232), (150, 226), (178, 230), (214, 246), (238, 282), (246, 380)]
    wash(d, jacket, "#a9c8d8", 0.96, light="#dcebf2", dark="#7fa3ba", blur=0.6)
    flat(d, [(190, 250), (230, 276), (244, 380), (196, 380)], "#5c7f98", 0.25, 6)
    brush(d, [(88, 252), (68, 290), (60, 380)], 3.6)
    brush(d, [(214, 246), (238, 282), (246, 330), (248, 380)], 4.2)
    brush(d, [(90, 300), (100, 340), (104, 380)], 2.2, op=0.7)
    brush(d, [(212, 300), (206, 340), (204, 380)], 2.2, op=0.7)
    inner = [(150, 222), (166, 226), (160, 262), (148, 236)]
    wash(d, inner, "#fbf7ef", 0.95, blur=0.3)
    band = [(130, 232), (148, 228), (176, 300), (196, 380), (176, 380), (160, 306)]
    wash(d, band, "#4f7390", 0.92, light="#7a9cb6", blur=0.4)
    band2 = [(176, 230), (192, 236), (168, 278), (160, 300), (152, 276)]
    wash(d, band2, "#4f7390", 0.92, light="#7a9cb6", blur=0.4)
    brush(d, [(130, 232), (148, 228), (176, 300), (196, 380)], 2.6)
    brush(d, [(192, 236), (168, 278), (158, 302)], 2.2)
    brush(d, [(128, 234), (100, 246), (88, 252)], 2.6, op=0.85)
    brush(d, [(192, 236), (214, 246)], 2.4, op=0.85)
    sash = [(70, 346), (232, 340), (238, 364), (66, 370)]
    wash(d, sash, RED, 0.9, blur=0.4)
    brush(d, [(70, 346), (232, 340)], 2.0, op=0.8)
    # neck
    neck = [(142, 196), (172, 198), (174, 228), (146, 232)]
    wash(d, neck, SKIN, 0.97, dark="#e2bfa4", blur=0.3)
    flat(d, [(142, 200), (160, 204), (150, 226)], "#c89a80", 0.35, 3)
    brush(d, [(142, 200), (146, 230)], 1.6, op=0.7)
    brush(d, [(172, 200), (174, 226)], 1.8, op=0.8)
    with d.group(f'transform="{HEAD_SPACE}"'):
        head(d, fox)


def head(d, fox):
    face = [(116, 122), (124, 96), (150, 84), (182, 90), (200, 112), (206, 138), (202, 160), (190, 180),
            (172, 194), (148, 194), (128, 178), (118, 152)]
    wash(d, face, SKIN, 0.98, light="#fbefe4", dark="#eccbb0", blur=0.4)
    flat(d, ellipse_pts(186, 162, 11, 7, n=10), BLUSH, 0.45, 4)
    flat(d, ellipse_pts(136, 160, 8, 6, n=10), BLUSH, 0.3, 4)
    brush(d, [(204, 132), (206, 146), (201, 162), (190, 180), (172, 194), (150, 195)], 2.8)
    brush(d, [(116, 128), (118, 152), (128, 178), (148, 194)], 1.8, op=0.7)
    earp = [(124, 140), (116, 138), (114, 152), (122, 162), (128, 156)]
    wash(d, earp, SKIN, 0.98, dark="#e6b9a0", blur=0.3)
    brush(d, [(124, 140), (116, 138), (114, 152), (122, 162)], 1.8, op=0.85)
    for ex, ey, w in EYES:
        brush(d, [(ex - w / 2, ey - 12), (ex + w / 2, ey - 13)], 1.6, op=0.6, taper=(0.3, 0.6))
    brush(d, [(203, 148), (207, 156), (202, 158)], 1.6, op=0.75)
    brush(d, [(182, 174), (189, 176), (195, 173)], 1.8, "#a8443a", 0.85)
    cap = [(112, 132), (110, 104), (126, 80), (156, 70), (188, 76), (208, 98), (212, 126), (202, 118),
           (190, 104), (176, 112), (164, 102), (150, 114), (138, 104), (126, 120), (122, 140)]
    wash(d, cap, HAIR, 0.96, light="#514a45", blur=0.4)
    highlight(d, 146, 82, 16, 4, 0.25, rot=-12, blur=2)
    for p in ([(134, 80), (128, 100), (126, 120)], [(160, 72), (152, 92), (150, 114)], [(186, 80), (178, 96), (176, 112)],
              [(204, 98), (206, 112), (212, 126)]):
        brush(d, p, 2.4, op=0.9)
    brush(d, [(118, 120), (114, 150), (118, 178), (112, 196)], 5, taper=(0.2, 0.8))
    # the two hair loops, each tied with a red ribbon
    for cx, cy, rot in ((116, 78, -30), (196, 70, 25)):
        loop = ellipse_pts(cx, cy, 20, 15, n=16, rot=rot)
        # the loop is a ring: whatever is behind her shows through its middle
        hole = ellipse_pts(cx, cy, 8, 5, n=10, rot=rot)[::-1]
        d.add(f'<path d="{smooth_d(loop)}{smooth_d(hole)}" fill-rule="evenodd" fill="{HAIR}" fill-opacity="0.96" '
              f'filter="url(#{d.blur(0.4)})"/>')
        outline(d, ellipse_pts(cx, cy, 8, 5, n=10, rot=rot), 1.2, parts=1)
        outline(d, loop, 2.2, parts=2)
        highlight(d, cx - 6, cy - 6, 6, 2, 0.25, rot=rot, blur=1.5)
        bx, by = cx + (12 if cx < 150 else -12), cy + 12
        brush(d, [(bx - 7, by - 3), (bx + 7, by + 3)], 4.2, RED, 0.95)
        brush(d, [(bx, by), (bx - 4 if cx < 150 else bx + 4, by + 14)], 2.6, RED, 0.9, taper=(0.1, 0.8))
    if fox:
        for l, tip, r in (((124, 92), (112, 26), (158, 78)), ((166, 74), (204, 18), (210, 88))):
            mid1 = ((l[0] + tip[0]) / 2 - 5, (l[1] + tip[1]) / 2)
            mid2 = ((r[0] + tip[0]) / 2 + 5, (r[1] + tip[1]) / 2)
            ear = [l, mid1, tip, mid2, r]
            flat(d, ear, "#fbf8f2", 1.0, 0.3)
            cx, cy = (l[0] + r[0] + tip[0]) / 3, (l[1] + r[1] + tip[1]) / 3 + 4
            glaze(d, scale(ear, 0.55, cx, cy), "#e9a09a", 0.85, blur=1.5)
            flat(d, [(l[0] + 4, l[1] - 2), (r[0] - 4, r[1] - 2), (cx, cy + 10)], "#c8beb2", 0.5, 3)
            brush(d, [l, mid1, tip], 3.0)
            brush(d, [tip, mid2, r], 2.6, op=0.85)
            dry(d, [(tip[0] + (cx - tip[0]) * 0.2, tip[1] + 6), (tip[0] + (cx - tip[0]) * 0.45, tip[1] + 22)], 3, INK, 0.5, hairs=3)


def girl_eyes(d, fox, shut):
    """Both eyes in head space; shut is 0 (open), 1 (half shut) or 2 (shut)."""
    iris_color = "#c07a1e" if fox else "#2a211c"
    for ex, ey, w in EYES:
        if shut == 2:
            # a shut eye: the lid line curves down, with two short lashes at the outer corner
            brush(d, [(ex - w / 2, ey + 1), (ex, ey + 4), (ex + w / 2, ey + 1)], 2.6, taper=(0.2, 0.5))
            brush(d, [(ex + w / 2 - 1, ey + 1.5), (ex + w / 2 + 2.5, ey - 1)], 1.1, op=0.8, taper=(0.1, 0.6))
            continue
        top = ey - 4 if shut == 0 else ey + 0.5
        if shut == 1:
            # the lid covers the upper half of the iris
            flat(d, ellipse_pts(ex + 0.8, ey + 3.6, w * 0.26, w * 0.16, n=10), iris_color, 0.95)
            flat(d, [(ex - w / 2, ey + 2), (ex, ey - 3), (ex + w / 2, ey + 1), (ex, ey + 2.4)], SKIN, 1.0)
        else:
            flat(d, ellipse_pts(ex + 0.8, ey + 2.2, w * 0.26, w * 0.3, n=10), iris_color, 0.95)
            if fox:
                flat(d, ellipse_pts(ex + 0.8, ey + 2.6, w * 0.08, w * 0.22, n=8), "#1a1410", 0.9)
            dot(d, ex - 0.8, ey + 0.6, 1.1, "#ffffff", 0.9)
        brush(d, [(ex - w / 2, top + 3), (ex, top), (ex + w / 2, top + 3)], 2.6, taper=(0.2, 0.5))
        brush(d, [(ex - w / 2 + 2, ey + 6.5), (ex + w / 2 - 2, ey + 6)], 0.8, op=0.35)


def girl_pictures(prefix, fox):
    pics = {}

    def body(d):
        with d.group(f'transform="{GIRL_SPACE}"'):
            girl_body(d, fox)
    pics[prefix + "_body"] = (body, GIRL_W, GIRL_H)
    x, y, w, h = EYE_BOX
    for shut in range(3):
        def eye(d, shut=shut):
            with d.group(f'transform="translate({-x} {-y}) {GIRL_SPACE} {HEAD_SPACE}"'):
                girl_eyes(d, fox, shut)
        pics[f"{prefix}_eye{shut}"] = (eye, w, h)
    return pics


# ---- the White Tiger ------------------------------------------------------------------------------

def seal(d):
    """Red seal colour, pressed unevenly, with a torn edge: the ground of the tiger."""
    loop = ellipse_pts(TIGER_W / 2, TIGER_H / 2 + 10, 160, 196, n=40)
    pts = torn(loop, 5, d.rng, step=5)
    flat(d, poly_d([(px + 3, py + 4) for px, py in pts]), "#2a0c08", 0.25, 4)
    g = d.radgrad([(0, "#cc4a3c", 0.96), (0.7, "#a8281e", 0.96), (1, "#7e1e16", 0.96)], cx=0.4, cy=0.35, r=0.75)
    d.add(f'<path d="{poly_d(pts)}" fill="url(#{g})" filter="url(#{d.blur(1.4)})"/>')
    grain = Grain(d)
    c = d.clip(poly_d(pts))
    d.add(f'<g clip-path="url(#{c})"><rect width="{TIGER_W}" height="{TIGER_H}" fill="#000" filter="url(#{grain.id})"/></g>')
    # the paste leaves specks of paper
    for _ in range(70):
        a = d.rng.uniform(0, math.tau)
        rr = d.rng.uniform(0.25, 1.0) ** 0.5
        dot(d, TIGER_W / 2 + math.cos(a) * 148 * rr, TIGER_H / 2 + 10 + math.sin(a) * 182 * rr,
            d.rng.uniform(0.6, 2.4), "#efe3c8", d.rng.uniform(0.25, 0.6))


def tiger_body(d):
    with d.group('transform="translate(58 96) scale(1.02)"'):
        tiger(d)
    # the haunch the tail grows from, in a few dry strokes
    haunch = [(44, 440), (46, 402), (70, 372), (104, 366), (116, 400), (112, 440)]
    flat(d, haunch, "#f8f4ec", 1.0, 0.8)
    dry(d, [(44, 430), (50, 396), (74, 372), (104, 366)], 7, INK, 0.85, hairs=3)
    for p in ([(62, 420), (78, 398), (98, 394)], [(70, 440), (88, 420), (104, 418)]):
        brush(d, p, 6, INK, 0.85, taper=(0.1, 0.9))


def tail_piece(d, index):
    """One piece of the tail, base at the bottom centre, upright; the last piece ends in the black tip."""
    w, h = TAIL_BOX
    cx = w / 2
    half = 13 - index * 2.5
    top = 4 if index == 2 else 0
    # the piece overlaps the next one by its rounded ends, so the joints never show a gap while swaying
    body = [(cx - half, h - 6), (cx - half - 1, h * 0.5), (cx - half + 1, top + 12), (cx, top + (2 if index == 2 else 6)),
            (cx + half - 1, top + 12), (cx + half + 1, h * 0.5), (cx + half, h - 6), (cx, h - 1)]
    flat(d, body, "#f8f4ec", 1.0, 0.5)
    glaze(d, body, "#e2dccf", 0.45, light="#ffffff", blur=0.6)
    if index == 2:
        flat(d, [(cx - half + 1, top + 30), (cx - half + 2, top + 12), (cx, top + 2), (cx + half - 2, top + 12),
                 (cx + half - 1, top + 30), (cx, top + 36)], INK, 0.9, 0.8)
    # two or three dry stripes across the fur
    for k in range(3 if index < 2 else 2):
        y = h * (0.28 + k * 0.24) + d.rng.uniform(-3, 3)
        brush(d, [(cx - half + 1, y + 4), (cx, y - 1), (cx + half - 3, y + 2)], 5.5 - index, INK, 0.85, taper=(0.1, 0.8))
    dry(d, [(cx - half, h - 8), (cx - half - 1, h * 0.5), (cx - half + 2, top + 14)], 3.2, INK, 0.8, hairs=2)
    dry(d, [(cx + half, h - 10), (cx + half + 1, h * 0.55), (cx + half - 1, top + 18)], 2.6, INK, 0.7, hairs=2)


def tiger_pictures():
    pics = {"ch_baihu_seal": (seal, TIGER_W, TIGER_H), "ch_baihu_body": (tiger_body, TIGER_W, TIGER_H)}
    for i in range(3):
        pics[f"ch_baihu_tail{i}"] = (lambda d, i=i: tail_piece(d, i), *TAIL_BOX)
    return pics


def all_pictures():
    pics = {}
    pics.update(girl_pictures("ch_xxy", fox=False))
    pics.update(girl_pictures("ch_xxyfox", fox=True))
    pics.update(tiger_pictures())
    return pics


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--out", default=os.path.normpath(os.path.join(HERE, "..", "..", "..")))
    a = ap.parse_args()
    folder = os.path.join(a.out, "content", "textures", "screens", "characters")
    os.makedirs(folder, exist_ok=True)
    for name, (fn, w, h) in all_pictures().items():
        d = Doc(name, w, h)
        fn(d)
        text = d.svg()
        assert "<text" not in text and "href" not in text and "<image" not in text
        assert "userSpaceOnUse" not in text, name
        with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8", newline="\n") as fh:
            fh.write(text)
    print(f"{len(all_pictures())} pictures in {folder}")


if __name__ == "__main__":
    main()
