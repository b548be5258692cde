"""Pieces shared by the scenes: the registry of pictures, wet stone, wood, doors, lattices, boxes."""
import math
import os

from artlib import INK, Pic, fmt, simple, to_px

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "..", "content", "textures", "missions", "rain")

# (group, object name or None, sprite name, w, h, function)
REGISTRY = []

RAIN = dict(
    deep="#232a33", slate="#4e5b69", grey="#7d8a97", pale="#b9c4ce", mist="#d8e0e7",
    stone="#6b7480", wood="#3d3833", wood_l="#6a5f55", bronze="#8a6b3c", cinnabar="#b3352b",
    purple="#6d4f93", water="#9fb3c4",
)


def art(group, obj, w, h, sprite=None, folder=None):
    """Register a drawing function for one picture."""
    def deco(fn):
        REGISTRY.append((group, obj, sprite, w, h, fn, folder))
        return fn
    return deco


def sprite_name(prefix, obj):
    return f"{prefix}_{simple(obj)}"


def scene_art(mission, folder):
    """The decorator of one mission's scene pictures: `scene(obj)` sizes the picture as layouts.json places
    `obj` and names it FOLDER_obj (or `name`)."""
    def scene(obj, name=None):
        w, h = size_of(mission, obj)
        return art(mission, obj, w, h, name or sprite_name(folder, obj), folder)
    return scene


def pop_art(folder, w=700, h=460):
    """The decorator of one mission's pop-up parts: `part(pop, name)` names the picture FOLDER_pop_POP_NAME and
    places it at the pop-up's object `obj` (the part's own name unless given); a part is a whole pop-up unless
    sized."""
    def part(pop, name, pw=w, ph=h, obj=None):
        return art(pop, obj or name, pw, ph, f"{folder}_pop_{pop}_{name}", folder)
    return part


# ---------------------------------------------------------------- outlines and boxes
def brush_rect(p, x, y, w, h, wt=3.0, op=0.9, color=INK, over=3):
    """Four brush lines round a box, each with a little overshoot, the lower and right ones heavier
    (light from the upper left)."""
    r = p.r
    p.line(x - over * r(0, 1), y + r(-1, 1), x + w + over * r(0, 1), y + r(-1, 1), wt * 0.8, color, op)
    p.line(x + r(-1, 1), y - over * r(0, 1), x + r(-1, 1), y + h + over * r(0, 1), wt * 0.85, color, op)
    p.line(x + w + r(-1, 1), y - over * r(0, 1), x + w + r(-1, 1), y + h + over * r(0, 1), wt * 1.15, color, op)
    p.line(x - over * r(0, 1), y + h + r(-1, 1), x + w + over * r(0, 1), y + h + r(-1, 1), wt * 1.2, color, op)


def shaded_box(p, x, y, w, h, base, wt=3.0, light=0.22, dark=0.35, rx=2):
    """A wash-filled box lit from the upper left, with its brush outline."""
    p.rect(x, y, w, h, base, 0.96, rx=rx)
    g = p.lin([(0, "#ffffff", light), (0.55, "#ffffff", 0), (1, "#000000", dark)], 0, 0, 1, 1)
    p.rect(x, y, w, h, g, rx=rx)
    brush_rect(p, x, y, w, h, wt)


def wood_grain(p, x, y, w, h, n=5, op=0.25, color=INK, vertical=False):
    for i in range(n):
        if vertical:
            xx = x + w * (i + 0.5) / n + p.r(-2, 2)
            p.stroke([(xx, y + h * p.r(0, 0.2)), (xx + p.r(-2, 2), y + h * 0.5), (xx + p.r(-2, 2), y + h * p.r(0.8, 1))],
                     p.r(0.6, 1.4), color, op)
        else:
            yy = y + h * (i + 0.5) / n + p.r(-2, 2)
            p.stroke([(x + w * p.r(0, 0.2), yy), (x + w * 0.5, yy + p.r(-2, 2)), (x + w * p.r(0.8, 1), yy + p.r(-2, 2))],
                     p.r(0.6, 1.4), color, op)


def lattice(p, x, y, w, h, cols, rows, wt=2.2, color=INK, op=0.85, dark=None, dark_color="#15191f", pane="#a9b6c1", pane_op=0.5, wood="#6b5a4c"):
    """A window lattice of cols x rows panes; `dark` lists pane indices (row-major) filled dark."""
    cw, rh = w / cols, h / rows
    for j in range(rows):
        for i in range(cols):
            k = j * cols + i
            c = dark_color if dark and k in dark else pane
            o = 0.92 if dark and k in dark else pane_op
            p.wash_rect(x + i * cw + 2, y + j * rh + 2, cw - 4, rh - 4, c, o, blur=0.8, wobble=0.8)
    bar = max(3.0, wt * 1.8)
    for i in range(cols + 1):
        p.rect(x + i * cw - bar / 2, y - 2, bar, h + 4, wood)
    for j in range(rows + 1):
        p.rect(x - 2, y + j * rh - bar / 2, w + 4, bar, wood)
    for i in range(cols + 1):
        p.line(x + i * cw + bar / 2, y - 2, x + i * cw + bar / 2, y + h + 2, wt * (1.0 if i in (0, cols) else 0.7), color, op)
    for j in range(rows + 1):
        p.line(x - 2, y + j * rh + bar / 2, x + w + 2, y + j * rh + bar / 2, wt * (1.0 if j in (0, rows) else 0.7), color, op)


def wet_floor(p, top, color_top, color_bottom, planks=False, tiles=True):
    """Wet stone floor from `top` to the bottom edge: a gradient, flagstone joints, puddle sheen."""
    g = p.lin([(0, color_top, 1), (1, color_bottom, 1)])
    p.rect(0, top, p.w, p.h - top, g)
    if tiles:
        rows = 5
        y = top
        for j in range(rows):
            hh = (p.h - top) * (0.12 + 0.05 * j)
            y2 = min(p.h, y + hh)
            p.line(-10, y2, p.w + 10, y2 + p.r(-3, 3), 1.2 + j * 0.5, INK, 0.35)
            off = p.r(0, 120)
            step = 150 + j * 40
            xx = off
            while xx < p.w:
                p.line(xx, y, xx - (xx - p.w / 2) * 0.12, y2, 1 + j * 0.4, INK, 0.3)
                xx += step
            y = y2
            if y >= p.h:
                break
    # sheen
    for _ in range(6):
        p.blob(p.r(80, p.w - 80), p.r(top + 20, p.h - 20), p.r(60, 160), p.r(6, 16), "#dce6ee", p.r(0.08, 0.18), blur=4)


def sky_rain(p, x, y, w, h, top="#3a4552", bottom="#6e7c8a"):
    g = p.lin([(0, top, 1), (1, bottom, 1)])
    p.rect(x, y, w, h, g)


def roof_eave(p, y, h, color="#20252c", tiles=True):
    """A tiled eave across the top of the picture, its edge at y+h, with a drip line."""
    pts = [(-10, -10), (p.w + 10, -10), (p.w + 10, y + h * 0.7)]
    for i in range(13):
        t = i / 12
        pts.append((p.w + 10 - (p.w + 20) * t, y + h + math.sin(t * math.pi) * 8 - (18 if i in (0, 12) else 0)))
    p.wash(pts, color, 0.97, blur=0, smooth=False)
    if tiles:
        n = int(p.w / 22)
        for i in range(n + 1):
            x = i * 22 + p.r(-2, 2)
            p.stroke([(x, y), (x + (x - p.w / 2) * 0.02, y + h)], 3.2, "#0d1013", 0.7)
            p.ellipse(x + 11, y + h + 3, 9, 5, "#151a20", 0.95)
    p.stroke([(-10, y + h + 2), (p.w / 2, y + h + 10), (p.w + 10, y + h + 2)], 6, INK, 0.95, start=0.05, end=0.05, press=0.9)
    # drips
    for _ in range(int(p.w / 30)):
        x = p.r(0, p.w)
        yy = y + h + 8 + p.r(0, 10)
        p.ellipse(x, yy, 1.2, 2.6, "#d5e0ea", 0.55)


def pillar(p, x, y, w, h, base="#2c2622"):
    shaded_box(p, x, y, w, h, base, wt=3.5, light=0.15, dark=0.45, rx=1)
    wood_grain(p, x + 3, y + 10, w - 6, h - 20, n=3, op=0.2, vertical=True)


def door_closed(p, x, y, w, h, base="#4a3a30", leaves=2, knob="#a47f45"):
    """A panelled door (one or two leaves)."""
    shaded_box(p, x, y, w, h, base, wt=3.5, light=0.18, dark=0.4)
    lw = w / leaves
    for i in range(leaves):
        lx = x + i * lw
        brush_rect(p, lx + lw * 0.14, y + h * 0.08, lw * 0.72, h * 0.36, 1.8, 0.7)
        brush_rect(p, lx + lw * 0.14, y + h * 0.52, lw * 0.72, h * 0.38, 1.8, 0.7)
        if i:
            p.line(lx, y + 2, lx, y + h - 2, 2.6, INK, 0.9)
    if knob:
        for i in range(leaves):
            kx = x + (i + (0.8 if leaves == 1 else (0.85 if i == 0 else 0.15))) * lw
            p.ellipse(kx, y + h * 0.5, 4, 4, knob)
            p.ellipse(kx - 1, y + h * 0.5 - 1, 1.5, 1.5, "#f2dca8", 0.8)


def padlock(p, cx, cy, s, color="#8a6b3c"):
    p.stroke([(cx - s * 0.3, cy), (cx - s * 0.3, cy - s * 0.45), (cx, cy - s * 0.65), (cx + s * 0.3, cy - s * 0.45), (cx + s * 0.3, cy)],
             s * 0.14, INK, 0.9, start=0.1, end=0.1, press=0.9)
    p.rect(cx - s * 0.45, cy - s * 0.05, s * 0.9, s * 0.6, color, rx=s * 0.08)
    p.rect(cx - s * 0.45, cy - s * 0.05, s * 0.9, s * 0.6, p.lin([(0, "#fff2cc", 0.45), (1, "#000", 0.4)], 0, 0, 1, 1), rx=s * 0.08)
    brush_rect(p, cx - s * 0.45, cy - s * 0.05, s * 0.9, s * 0.6, s * 0.07, 0.9, over=1)
    p.ellipse(cx, cy + s * 0.2, s * 0.07, s * 0.1, INK)


def seal_tiger(p, cx, cy, s, red="#b3352b", op=1.0):
    """The white-tiger seal: a red square seal with a tiger drawn in white reserve and dry strokes."""
    p.blob(cx + 2, cy + 3, s * 0.55, s * 0.55, "#000", 0.3, irr=0.04, blur=4)
    p.wash_rect(cx - s / 2, cy - s / 2, s, s, red, 0.95 * op, blur=0.6, wobble=1.5)
    p.wash_rect(cx - s / 2, cy - s / 2, s, s, p.lin([(0, "#ffd9c4", 0.25), (1, "#4a0d08", 0.35)], 0, 0, 1, 1), 1, blur=0.6, wobble=1)
    k = s / 100
    W = "#f4efe6"
    # tiger head: ears, face, stripes in reserve white
    p.blob(cx, cy + 4 * k, 30 * k, 26 * k, W, 0.95, irr=0.08)
    p.blob(cx - 22 * k, cy - 18 * k, 9 * k, 9 * k, W, 0.95)
    p.blob(cx + 22 * k, cy - 18 * k, 9 * k, 9 * k, W, 0.95)
    for sx in (-1, 1):
        p.stroke([(cx + sx * 10 * k, cy - 2 * k), (cx + sx * 16 * k, cy - 4 * k)], 4 * k, INK, 0.9)  # eyes
        for j in range(3):
            p.stroke([(cx + sx * (28 - j * 3) * k, cy + (-4 + j * 7) * k), (cx + sx * (18 - j * 2) * k, cy + (-2 + j * 7) * k)], 3 * k, red, 0.95)
    p.stroke([(cx - 6 * k, cy - 20 * k), (cx, cy - 12 * k), (cx + 6 * k, cy - 20 * k)], 3.5 * k, red, 0.95)  # brow (the mark)
    p.stroke([(cx, cy - 8 * k), (cx, cy - 24 * k)], 3 * k, red, 0.95)
    p.stroke([(cx - 5 * k, cy + 10 * k), (cx, cy + 14 * k), (cx + 5 * k, cy + 10 * k)], 3 * k, INK, 0.9)  # nose
    p.stroke([(cx - 9 * k, cy + 17 * k), (cx - 4 * k, cy + 21 * k), (cx, cy + 17 * k)], 2.2 * k, INK, 0.8)
    p.stroke([(cx, cy + 17 * k), (cx + 4 * k, cy + 21 * k), (cx + 9 * k, cy + 17 * k)], 2.2 * k, INK, 0.8)
    # border of the seal, dry and broken
    for (ax, ay, bx, by) in ((-1, -1, 1, -1), (1, -1, 1, 1), (1, 1, -1, 1), (-1, 1, -1, -1)):
        p.dry([(cx + ax * s * 0.44, cy + ay * s * 0.44), (cx + bx * s * 0.44, cy + by * s * 0.44)], 5 * k, W, 0.55, hairs=3, gap=0.3)


def scroll_fragment(p, x, y, w, h, face="rain"):
    """A torn scroll fragment: paper piece with ragged edge and a bit of painting on it."""
    cx, cy = x + w / 2, y + h / 2
    p.tag_shadow(cx + 2, cy + 3, w * 0.45, h * 0.42, 0.35)
    pts = []
    n = 14
    for i in range(n):
        a = i / n * 2 * math.pi
        rr = 1 + p.r(-0.12, 0.08)
        pts.append((cx + math.cos(a) * w * 0.46 * rr * (1.05 if abs(math.cos(a)) > 0.7 else 1),
                    cy + math.sin(a) * h * 0.44 * rr))
    paper = "#e9e2cf" if face == "rain" else "#f1e6c8"
    p.wash(pts, paper, 0.98, blur=0, smooth=False)
    # painted bit: a wash of blue-grey mountain and a stroke
    col = "#6a7c8e" if face == "rain" else "#c7a35a"
    p.wash([(x + w * 0.15, y + h * 0.7), (x + w * 0.4, y + h * 0.35), (x + w * 0.6, y + h * 0.55), (x + w * 0.85, y + h * 0.4),
            (x + w * 0.85, y + h * 0.75), (x + w * 0.15, y + h * 0.78)], col, 0.7, blur=1)
    p.stroke([(x + w * 0.18, y + h * 0.68), (x + w * 0.4, y + h * 0.38), (x + w * 0.55, y + h * 0.55)], max(1.5, w * 0.05), INK, 0.85)
    p.stroke(pts[: n // 2 + 1], max(1.2, w * 0.03), "#8d7d62", 0.6)
    p.ellipse(x + w * 0.75, y + h * 0.28, w * 0.06, h * 0.07, "#b3352b", 0.9)  # a corner of the seal


def half_mask(p, x, y, w, h, side):
    """Half of an opera mask: side 'L' or 'R' (the cut edge is the inner side)."""
    cx = x + (w if side == "L" else 0)
    sgn = -1 if side == "L" else 1
    pts = [(cx, y + h * 0.02)]
    for i in range(12):
        t = i / 11
        a = -math.pi / 2 + t * math.pi
        pts.append((cx + sgn * math.cos(a) * w * 0.95, y + h / 2 + math.sin(a) * h * 0.48))
    pts.append((cx, y + h * 0.98))
    p.tag_shadow(cx + sgn * w * 0.45 + 2, y + h / 2 + 3, w * 0.5, h * 0.45, 0.35)
    p.wash(pts, "#e9e4da", 1, blur=0, smooth=False)
    p.wash(pts, p.lin([(0, "#ffffff", 0.4), (1, "#000000", 0.25)], 0, 0, 1, 1), 1, blur=0, smooth=False)
    red = "#b3352b"
    # painted pattern: red brow flame, black eye patch, cheek swirl
    p.stroke([(cx + sgn * w * 0.08, y + h * 0.3), (cx + sgn * w * 0.45, y + h * 0.18), (cx + sgn * w * 0.8, y + h * 0.28)],
             h * 0.09, INK, 0.92)
    p.blob(cx + sgn * w * 0.42, y + h * 0.42, w * 0.24, h * 0.1, INK, 0.92, irr=0.1)
    p.ellipse(cx + sgn * w * 0.42, y + h * 0.42, w * 0.07, h * 0.04, "#f4efe6")
    p.stroke([(cx + sgn * w * 0.1, y + h * 0.6), (cx + sgn * w * 0.5, y + h * 0.56), (cx + sgn * w * 0.7, y + h * 0.72),
              (cx + sgn * w * 0.45, y + h * 0.82)], h * 0.06, red, 0.95)
    p.stroke([(cx + sgn * w * 0.05, y + h * 0.1), (cx + sgn * w * 0.02, y + h * 0.5)], h * 0.05, red, 0.9)
    p.stroke(pts[1:-1], max(1.6, w * 0.04), INK, 0.9, start=0.1, end=0.2)
    # the jagged cut
    zz = [(cx + sgn * (2 if i % 2 else -1), y + h * i / 8) for i in range(9)]
    p.stroke(zz, 2, INK, 0.8)


def gear(p, cx, cy, r, teeth=10, color="#a37f45"):
    pts = []
    for i in range(teeth * 4):
        a = i / (teeth * 4) * 2 * math.pi
        rr = r if (i % 4) in (0, 1) else r * 0.78
        pts.append((cx + math.cos(a) * rr, cy + math.sin(a) * rr))
    p.tag_shadow(cx + 2, cy + 3, r, r, 0.35)
    p.wash(pts, color, 1, blur=0, smooth=False)
    p.wash(pts, p.lin([(0, "#fff1c8", 0.5), (0.6, "#ffffff", 0), (1, "#000", 0.45)], 0, 0, 1, 1), 1, blur=0, smooth=False)
    p.stroke(pts + [pts[0]], max(1.2, r * 0.06), INK, 0.8, start=0.05, end=0.1, n=len(pts) + 1)
    p.ellipse(cx, cy, r * 0.28, r * 0.28, INK, 0.9)
    p.ellipse(cx, cy, r * 0.14, r * 0.14, "#3a2d1a")
    p.stroke([(cx - r * 0.55, cy - r * 0.2), (cx - r * 0.3, cy - r * 0.5)], r * 0.08, "#fff3d6", 0.5)


def fire_striker(p, x, y, w, h):
    """A flint striker: a curved steel with a wooden grip, and a little flint."""
    p.tag_shadow(x + w * 0.5, y + h * 0.65, w * 0.45, h * 0.3)
    p.stroke([(x + w * 0.08, y + h * 0.55), (x + w * 0.3, y + h * 0.8), (x + w * 0.7, y + h * 0.8), (x + w * 0.92, y + h * 0.5)],
             h * 0.16, "#5b5f66", 1, start=0.15, end=0.15, press=0.8)
    p.stroke([(x + w * 0.08, y + h * 0.55), (x + w * 0.3, y + h * 0.8), (x + w * 0.7, y + h * 0.8), (x + w * 0.92, y + h * 0.5)],
             h * 0.06, INK, 0.9, start=0.1, end=0.2)
    p.wash_rect(x + w * 0.3, y + h * 0.38, w * 0.4, h * 0.3, "#7a4e2e", 1, blur=0, wobble=1)
    brush_rect(p, x + w * 0.3, y + h * 0.38, w * 0.4, h * 0.3, max(1.2, h * 0.05), 0.9, over=1)
    p.blob(x + w * 0.5, y + h * 0.22, w * 0.1, h * 0.14, "#c9c2b4", 1, irr=0.25)
    p.stroke([(x + w * 0.42, y + h * 0.18), (x + w * 0.58, y + h * 0.28)], 1.4, INK, 0.7)
    for i in range(3):
        a = -0.8 + i * 0.5
        p.line(x + w * 0.62, y + h * 0.15, x + w * 0.62 + math.cos(a) * w * 0.12, y + h * 0.15 + math.sin(a) * h * 0.3, 1.3, "#f3b34a", 0.8)


def key(p, x, y, w, h, color="#9a7a40", leaf=False):
    """A bronze key hanging upright (bow on top). `leaf`: a willow-leaf bow."""
    cx = x + w / 2
    p.tag_shadow(cx + 2, y + h * 0.6, w * 0.3, h * 0.42, 0.3)
    br = min(w, h) * 0.3
    by = y + br + 2
    if leaf:
        pts = [(cx, by - br * 1.1), (cx + br * 0.9, by), (cx, by + br * 1.1), (cx - br * 0.9, by)]
        p.wash(pts, "#7f9a5a", 1, blur=0)
        p.stroke([(cx, by - br), (cx, by + br)], 1.2, INK, 0.7)
    p.ellipse(cx, by, br, br, color)
    p.ellipse(cx, by, br, br, p.lin([(0, "#fff1c8", 0.55), (1, "#000", 0.45)], 0, 0, 1, 1))
    p.ellipse(cx, by, br * 0.45, br * 0.45, "#1d2026", 0.9)
    p.stroke([(cx - br, by), (cx, by - br * 1.02), (cx + br, by), (cx, by + br), (cx - br * 0.8, by + br * 0.3)],
             max(1.4, br * 0.18), INK, 0.9, start=0.05, end=0.2)
    sy = by + br
    p.rect(cx - br * 0.22, sy, br * 0.44, y + h - 3 - sy, color)
    p.line(cx + br * 0.24, sy, cx + br * 0.24, y + h - 3, max(1.2, br * 0.14), INK, 0.85)
    p.line(cx - br * 0.24, sy, cx - br * 0.24, y + h - 3, max(1.0, br * 0.1), INK, 0.7)
    for k, ln in ((0.72, 0.7), (0.86, 0.5)):
        ty = y + h * k
        p.rect(cx + br * 0.22, ty, br * ln, br * 0.3, color)
        p.line(cx + br * 0.22, ty + br * 0.3, cx + br * (0.22 + ln), ty + br * 0.3, max(1.0, br * 0.12), INK, 0.85)


_LAYOUTS = None


def L(mission, name, part="scene"):
    """The object's box on the canvas in pixels (left, top, w, h) from layouts.json."""
    global _LAYOUTS
    if _LAYOUTS is None:
        import json
        path = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "design", "layouts.json")
        with open(path) as f:
            _LAYOUTS = json.load(f)["missions"]
    for o in _LAYOUTS[mission][part]:
        if o["name"] == name:
            return to_px(o["rect"])
    raise KeyError(f"{mission}/{part}/{name}")


def size_of(mission, name, part="scene"):
    _, _, w, h = L(mission, name, part)
    return int(round(w)), int(round(h))


def popup_frame(p, inner="#4b5561", paper="#c9cfd3", rain=True, margin=26):
    """A pop-up's own frame: a mounted paper sheet with a brushed border and mounting silk, the
    interior a wash of `inner`, grain over all. Draws the full size of the picture."""
    w, h = p.w, p.h
    p.rect(0, 0, w, h, "#000", 0.0)
    p.wash_rect(3, 5, w - 6, h - 6, "#000", 0.35, blur=3, wobble=1)  # drop shadow
    silk = "#39414b" if rain else "#6b4a2e"
    p.wash_rect(2, 2, w - 6, h - 8, silk, 1, blur=0.5, wobble=0.8)
    p.rect(2, 2, w - 6, h - 8, p.lin([(0, "#ffffff", 0.18), (1, "#000", 0.3)], 0, 0, 1, 1))
    m = margin
    p.wash_rect(m, m, w - 2 * m - 4, h - 2 * m - 6, paper, 1, blur=0.5, wobble=0.6)
    p.wash_rect(m + 8, m + 8, w - 2 * m - 20, h - 2 * m - 22, inner, 0.92, blur=4, wobble=2)
    p.rect(m, m, w - 2 * m - 4, h - 2 * m - 6, p.rad([(0, "#ffffff", 0.18), (1, "#ffffff", 0)], 0.15, 0.1, 0.9))
    brush_rect(p, m, m, w - 2 * m - 4, h - 2 * m - 6, 4, 0.9)
    brush_rect(p, 4, 4, w - 10, h - 12, 2.2, 0.6)
    p.grain(amount=0.8)
    return (m + 8, m + 8, w - 2 * m - 20, h - 2 * m - 22)


def spell_paper(p, x, y, w, h, mark=None):
    """A blank yellow spell paper (mark: a cinnabar figure drawn on it)."""
    p.tag_shadow(x + w / 2 + 3, y + h / 2 + 4, w * 0.48, h * 0.48, 0.35)
    p.wash_rect(x, y, w, h, "#e2c25e", 1, blur=0.3, wobble=0.8)
    p.rect(x, y, w, h, p.lin([(0, "#fff3b8", 0.5), (1, "#8a6a1c", 0.3)], 0, 0, 1, 1))
    brush_rect(p, x + w * 0.1, y + h * 0.06, w * 0.8, h * 0.88, max(1, w * 0.02), 0.5, color="#b3352b", over=1)
    p.stroke([(x, y), (x + w, y)], max(1.2, w * 0.03), "#8a6a1c", 0.6)
    if mark:
        mark(p, x, y, w, h)


def atmosphere(p, top=0, bottom=None, mottle=14, tone="#1a2029", vignette=0.45, mist="#c9d4de", mist_y=None):
    """Ink-wash mottling over the walls, a dark vignette, and a band of mist (rainy scenes)."""
    bottom = p.h if bottom is None else bottom
    for _ in range(mottle):
        p.blob(p.r(0, p.w), p.r(top, bottom), p.r(60, 180), p.r(40, 120), tone, p.r(0.06, 0.16), irr=0.3, blur=18)
    if mist_y is not None:
        p.rect(0, mist_y - 60, p.w, 120, p.lin([(0, mist, 0), (0.5, mist, 0.16), (1, mist, 0)]))
    p.rect(0, 0, p.w, p.h, p.rad([(0, "#000", 0), (0.65, "#000", 0), (1, "#000", vignette)], 0.45, 0.4, 0.75))
