"""The window kit: frames, panels and buttons of the game's windows (sized for the 1136x640 canvas)."""
import math

from inkart import (brush, dry, outline, wash, flat, shadow, highlight, dot, grain, paper, mix, lerp,
                    ellipse_pts, rrect_pts, rotate, move, scale, smooth_d, poly_d, quad_d, torn, INK)

PICTURES = {}

RED = "#b23a2e"
GOLD = "#c9a040"
WOOD = "#7a4f2c"


def pic(name, group, w, h):
    def deco(fn):
        PICTURES[name] = (fn, group, w, h, "windows")
        return fn
    return deco


def roller(d, x, y0, y1, w, horizontal=False):
    """A wooden scroll roller with knobs (vertical from y0 to y1 at centre x)."""
    r = w / 2
    body = [(x - r * 0.7, y0 + w * 0.6), (x + r * 0.7, y0 + w * 0.6), (x + r * 0.7, y1 - w * 0.6), (x - r * 0.7, y1 - w * 0.6)]
    flat(d, move(body, 3, 3), "#2a2018", 0.3, 3, smooth=False)
    g = d.lingrad("#b07a48", "#4a2a16", 1, 1, 0, 0.5, 1, 0.5)
    d.add(f'<path d="{poly_d(body)}" fill="url(#{g})"/>')
    flat(d, [(x - r * 0.45, y0 + w), (x - r * 0.2, y0 + w), (x - r * 0.2, y1 - w), (x - r * 0.45, y1 - w)], "#ffffff", 0.25, 1, smooth=False)
    for yy, s in ((y0, 1), (y1, -1)):
        knob = ellipse_pts(x, yy + s * w * 0.45, r, w * 0.5, n=14)
        wash(d, knob, "#5a3620", 0.97, light="#a8764a", blur=0.3)
        outline(d, knob, max(1.2, w * 0.08), parts=2)
        highlight(d, x - r * 0.35, yy + s * w * 0.35, r * 0.3, w * 0.12, 0.4, blur=1)
    brush(d, [(x - r * 0.7, y0 + w * 0.9), (x - r * 0.7, y1 - w * 0.9)], max(1.2, w * 0.07), op=0.8)
    brush(d, [(x + r * 0.7, y0 + w * 0.9), (x + r * 0.7, y1 - w * 0.9)], max(1.6, w * 0.1), op=0.9)


def ring(d, cx, cy, r, w, ink=INK, op=0.9):
    outline(d, ellipse_pts(cx, cy, r, r, n=18), w, ink, op, parts=2)


# ---- bag ------------------------------------------------------------------------------------------

@pic("ui_bag_column", "bag", 130, 600)
def bag_column(d):
    """The bag column behind the item slots"""
    # a hanging strip of mounted paper on a silk border, rollers at top and bottom
    silk = [(4, 18), (126, 18), (126, 582), (4, 582)]
    flat(d, move(silk, 3, 4), "#2a2018", 0.3, 4, smooth=False)
    g = d.lingrad("#6e8a8a", "#3d5656", 1, 1, 0.1, 0, 0.9, 1)
    d.add(f'<path d="{poly_d(silk)}" fill="url(#{g})"/>')
    grain(d, poly_d(silk), 0.35, "#1c2a2a", fibres=True)
    # silk pattern: faint cloud scrolls
    for yy in range(60, 560, 70):
        brush(d, [(18, yy), (24, yy - 5), (30, yy), (24, yy + 4)], 1.2, "#dfe8e0", 0.25)
        brush(d, [(112, yy + 35), (106, yy + 30), (100, yy + 35), (106, yy + 39)], 1.2, "#dfe8e0", 0.25)
    inner = [(11, 28), (119, 28), (119, 572), (11, 572)]
    paper(d, torn(inner, 0.6, d.rng), base="#efe3c8", edge="#cbb58a", grain_strength=0.35, shadow_op=0.25)
    brush(d, [(12, 29), (118, 28)], 1.6, op=0.6)
    brush(d, [(119, 29), (120, 571)], 2.4, op=0.75)
    brush(d, [(119, 572), (11, 573)], 2.6, op=0.75)
    brush(d, [(11, 572), (10, 29)], 1.6, op=0.6)
    # a faint bamboo wash painted down the strip
    brush(d, [(100, 560), (96, 380), (98, 200), (94, 50)], 5, "#6d8a5a", 0.12)
    for yy, sgn in ((150, 1), (300, -1), (450, 1)):
        brush(d, [(96, yy), (96 - sgn * 16, yy - 12), (96 - sgn * 30, yy - 8)], 5, "#5d7a4a", 0.14, taper=(0.1, 0.8))
    # top and bottom rollers (horizontal)
    for yy in (14, 586):
        body = [(4, yy - 7), (126, yy - 7), (126, yy + 7), (4, yy + 7)]
        gg = d.lingrad("#b07a48", "#4a2a16", 1, 1, 0.5, 0, 0.5, 1)
        flat(d, move(body, 2, 3), "#2a2018", 0.3, 2.5, smooth=False)
        d.add(f'<path d="{poly_d(body)}" fill="url(#{gg})"/>')
        brush(d, [(6, yy - 6), (124, yy - 6)], 1.4, op=0.8)
        brush(d, [(6, yy + 6.5), (124, yy + 6.5)], 2.0, op=0.9)
        for xx in (3, 127):
            k = ellipse_pts(xx, yy, 5, 9, n=12)
            wash(d, k, "#4a2a16", 0.97, light="#9a6a40", blur=0.2)
            outline(d, k, 1.4, parts=2)


def slot_base(d, selected):
    cx, cy, s = 55, 55, 50
    sq = rrect_pts(cx - s, cy - s, 2 * s, 2 * s, 14)
    sq = torn(sq, 0.5, d.rng)
    flat(d, poly_d(move(sq, 1.5, 2.5)), "#2a2018", 0.22, 2.5)
    wash(d, poly_d(sq), "#d8c7a2", 0.55, light="#efe4cc", dark="#c2ad82", blur=0.6)
    flat(d, ellipse_pts(cx + 8, cy + 10, 34, 30, n=14), "#a08860", 0.18, 8)
    if selected:
        glow = d.radgrad([(0, "#f2c46a", 0.0), (0.62, "#f2c46a", 0.0), (0.8, "#e8903a", 0.55), (1, "#e8903a", 0.0)])
        d.add(f'<circle cx="{cx}" cy="{cy}" r="55" fill="url(#{glow})"/>')
    outline(d, rrect_pts(cx - s + 3, cy - s + 3, 2 * s - 6, 2 * s - 6, 12), 3.2 if selected else 2.2,
            RED if selected else INK, 0.9 if selected else 0.7, parts=3)
    if selected:
        outline(d, rrect_pts(cx - s + 7, cy - s + 7, 2 * s - 14, 2 * s - 14, 10), 1.2, RED, 0.6, parts=2)
        # four little corner knots
        for x, y in ((cx - s + 4, cy - s + 4), (cx + s - 4, cy - s + 4), (cx - s + 4, cy + s - 4), (cx + s - 4, cy + s - 4)):
            dot(d, x, y, 3.2, RED, 0.95)


@pic("ui_bag_slot", "bag", 110, 110)
def bag_slot(d):
    """The frame of one bag slot"""
    slot_base(d, False)


@pic("ui_bag_slot_selected", "bag", 110, 110)
def bag_slot_selected(d):
    """The frame of the selected bag slot"""
    slot_base(d, True)


@pic("ui_bag_compound_mark", "bag", 32, 32)
def compound_mark(d):
    """Marker on a slot whose item can be combined"""
    # two interlocking ink rings with a cinnabar dot: "joins with another"
    flat(d, ellipse_pts(16, 16, 14, 14, n=14), "#efe3c8", 0.95, 0.6)
    ring(d, 12, 16, 7, 1.8)
    ring(d, 20, 16, 7, 1.8, RED)
    dot(d, 16, 16, 2, RED)


@pic("ui_bag_compound_chosen", "bag", 32, 32)
def compound_chosen(d):
    """Marker on a slot chosen as the second part of a combination"""
    flat(d, ellipse_pts(16, 16, 14, 14, n=14), RED, 0.9, 0.6)
    brush(d, [(9, 16), (14, 22), (24, 9)], 3.2, "#fbf3e2", 0.95, taper=(0.2, 0.6))


@pic("ui_bag_light", "bag", 220, 220)
def bag_light(d):
    """The glow that turns behind the bag"""
    g = d.radgrad([(0, "#fff2c8", 0.7), (0.45, "#f4d890", 0.3), (1, "#f4d890", 0)])
    d.add(f'<circle cx="110" cy="110" r="110" fill="url(#{g})"/>')
    for i in range(12):
        a = math.radians(i * 30)
        p0 = (110 + math.cos(a) * 30, 110 + math.sin(a) * 30)
        p1 = (110 + math.cos(a + 0.06) * 104, 110 + math.sin(a + 0.06) * 104)
        brush(d, [p0, p1], 18, "#fff0c0", 0.14, taper=(0.3, 0.9), blur=6)


@pic("ui_bag_banner", "bag", 640, 64)
def bag_banner(d):
    """Background of the bag's top message banner"""
    band = [(8, 10), (632, 8), (630, 56), (10, 56)]
    wash(d, band, "#1e1a17", 0.78, light="#3a332c", blur=4, smooth=False)
    dry(d, [(20, 14), (320, 11), (620, 14)], 4, "#000000", 0.35, hairs=5)
    dry(d, [(22, 52), (320, 54), (618, 51)], 4, "#000000", 0.35, hairs=5)
    for x in (26, 614):
        dot(d, x, 32, 5, RED, 0.85)
