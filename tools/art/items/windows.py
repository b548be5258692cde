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


# ---- shared constructions ----------------------------------------------------------------------

def disc(d, cx, cy, r, pressed=False, tint="#efe3c8"):
    """A round paper button with an ink ring; pressed buttons sit lower and darker."""
    if not pressed:
        flat(d, ellipse_pts(cx + 2, cy + 3.5, r, r, n=20), "#2a2018", 0.3, 3)
    else:
        cy += 1.5
    pts = torn(ellipse_pts(cx, cy, r, r, n=24), 0.6, d.rng)
    base = mix(tint, "#8a7a60", 0.25) if pressed else tint
    g = d.lingrad(mix(base, "#ffffff", 0.4), mix(base, "#a89070", 0.25), 1, 1, 0.15, 0.05, 0.85, 0.95)
    d.add(f'<path d="{poly_d(pts)}" fill="url(#{g})"/>')
    grain(d, poly_d(pts), 0.3, fibres=False)
    outline(d, ellipse_pts(cx, cy, r - 2.5, r - 2.5, n=20), max(2.0, r * 0.07), op=0.85, parts=2)
    if not pressed:
        highlight(d, cx - r * 0.35, cy - r * 0.45, r * 0.35, r * 0.15, 0.45, rot=-30, blur=r * 0.06)
    return cy


def button(name, group, what, draw_icon, size=90, pressed=False):
    def fn(d):
        cy = disc(d, size / 2, size / 2 - 2, size / 2 - 5, pressed)
        with d.group(f'transform="translate({size / 2} {cy}) scale({size / 90})"'):
            draw_icon(d)
    fn.__doc__ = what
    PICTURES[name] = (fn, group, size, size, "windows")


def plate(d, w, h, pressed=False, tint="#7a4f2c", inner="#efe3c8", red=False):
    """A wooden plaque with a paper face (its label is drawn by the game)."""
    m = 4
    body = rrect_pts(m, m, w - 2 * m - 3, h - 2 * m - 3, min(h / 3, 16))
    if pressed:
        body = move(body, 1.5, 2)
    else:
        flat(d, poly_d(move(body, 2.5, 3.5)), "#2a2018", 0.3, 3)
    wood = mix(tint, "#000000", 0.25) if pressed else tint
    g = d.lingrad(mix(wood, "#ffffff", 0.3), mix(wood, "#000000", 0.3), 1, 1, 0.3, 0, 0.7, 1)
    d.add(f'<path d="{poly_d(body)}" fill="url(#{g})"/>')
    grain(d, poly_d(body), 0.35, "#1a0e06", fibres=True)
    k = min(h * 0.16, 9)
    face = rrect_pts(m + k, m + k, w - 2 * m - 3 - 2 * k, h - 2 * m - 3 - 2 * k, max(2, min(h / 3, 16) - k))
    if pressed:
        face = move(face, 1.5, 2)
    fc = mix(inner, "#8a7a60", 0.2) if pressed else inner
    if red:
        fc = "#a8322a" if not pressed else "#7e2018"
    wash(d, poly_d(face), fc, 0.97, light=mix(fc, "#ffffff", 0.35), blur=0.4)
    grain(d, poly_d(face), 0.3, fibres=False)
    outline(d, body, 2.4, op=0.85, parts=2)
    outline(d, face, 1.4, op=0.6, parts=2)
    if not pressed:
        brush(d, [(m + k + 8, m + k + 4), (w * 0.55, m + k + 3)], 2, "#ffffff", 0.35, taper=(0.3, 0.8))


def scroll_paper(d, w, h, x0=0, y0=0, tint="#f2e8d2"):
    """The paper of an unrolling scroll: mounted on a silk border top and bottom."""
    silk = [(x0, y0 + 6), (x0 + w, y0 + 6), (x0 + w, y0 + h - 6), (x0, y0 + h - 6)]
    g = d.lingrad("#8ea4a0", "#5d7470", 1, 1, 0.1, 0, 0.9, 1)
    flat(d, move(silk, 3, 5), "#2a2018", 0.3, 5, smooth=False)
    d.add(f'<path d="{poly_d(silk)}" fill="url(#{g})"/>')
    grain(d, poly_d(silk), 0.3, "#1c2a2a", fibres=True)
    inner = [(x0, y0 + 30), (x0 + w, y0 + 30), (x0 + w, y0 + h - 30), (x0, y0 + h - 30)]
    gg = d.lingrad(mix(tint, "#ffffff", 0.4), tint, 1, 1, 0.1, 0, 0.9, 1)
    d.add(f'<path d="{poly_d(inner)}" fill="url(#{gg})"/>')
    # yellowed edges and a faint landscape wash in the corner
    c = d.clip(poly_d(inner))
    d.add(f'<g clip-path="url(#{c})"><path d="{poly_d(inner)}" fill="none" stroke="#cbb58a" stroke-opacity="0.6" '
          f'stroke-width="40" filter="url(#{d.blur(14)})"/></g>')
    with d.group(f'clip-path="url(#{c})"'):
        bx, by = x0 + w - 20, y0 + h - 30
        hills = [(bx - 260, by), (bx - 200, by - 50), (bx - 150, by - 30), (bx - 90, by - 90), (bx - 30, by - 60), (bx + 10, by - 80), (bx + 30, by)]
        wash(d, hills, "#7e8e88", 0.18, blur=6)
        wash(d, move(scale(hills, 0.7, bx, by), -30, 0), "#5e6e68", 0.16, blur=4)
    grain(d, poly_d(inner), 0.35)
    brush(d, [(x0 + 2, y0 + 30), (x0 + w - 2, y0 + 30)], 1.6, op=0.6)
    brush(d, [(x0 + 2, y0 + h - 30), (x0 + w - 2, y0 + h - 30)], 2.2, op=0.7)
    brush(d, [(x0, y0 + 7), (x0 + w, y0 + 7)], 1.4, op=0.5)
    brush(d, [(x0, y0 + h - 7), (x0 + w, y0 + h - 7)], 2.0, op=0.6)


def arrow(d, direction=1, ink=INK, k=1.0):
    """A brush-drawn arrow head pointing right (direction 1) or left (-1), centred on 0,0."""
    s = direction * k
    brush(d, [(-18 * s, 0), (-4 * s, -1), (16 * s, 0)], 5 * k, ink, 0.9, taper=(0.2, 0.2))
    brush(d, [(2 * s, -16 * k), (12 * s, -6 * k), (18 * s, 0)], 5.5 * k, ink, 0.92, taper=(0.3, 0.1))
    brush(d, [(18 * s, 0), (10 * s, 8 * k), (2 * s, 16 * k)], 5.5 * k, ink, 0.92, taper=(0.1, 0.4))


def coin(d, cx, cy, r):
    flat(d, ellipse_pts(cx + 1.5, cy + 2, r, r, n=16), "#2a2018", 0.3, 1.5)
    wash(d, ellipse_pts(cx, cy, r, r, n=20), "#d8a838", 0.98, light="#f8e090", dark="#a8781c", blur=0.2)
    wash(d, ellipse_pts(cx, cy, r * 0.78, r * 0.78, n=16), "#c89028", 0.6, light="#f0d070", blur=0.3)
    sq = [(cx - r * 0.28, cy - r * 0.28), (cx + r * 0.28, cy - r * 0.28), (cx + r * 0.28, cy + r * 0.28), (cx - r * 0.28, cy + r * 0.28)]
    flat(d, sq, "#3a2a10", 0.85, smooth=False)
    outline(d, ellipse_pts(cx, cy, r, r, n=18), max(1.2, r * 0.1), op=0.85, parts=2)
    outline(d, ellipse_pts(cx, cy, r * 0.78, r * 0.78, n=14), max(0.8, r * 0.05), "#6a4a10", 0.7, parts=1)
    for a in (45, 135, 225, 315):
        x, y = cx + math.cos(math.radians(a)) * r * 0.53, cy + math.sin(math.radians(a)) * r * 0.53
        dot(d, x, y, r * 0.08, "#6a4a10", 0.7)
    highlight(d, cx - r * 0.4, cy - r * 0.45, r * 0.3, r * 0.12, 0.6, rot=-40, blur=max(0.4, r * 0.04))


def lantern(d, body="#c8402e", glow="#ffcf70", bright=False):
    w, h = d.w, d.h
    cx = w / 2
    g = d.radgrad([(0, glow, 0.55 if bright else 0.35), (1, glow, 0)])
    d.add(f'<ellipse cx="{cx}" cy="{h * 0.55}" rx="{w * 0.5}" ry="{h * 0.42}" fill="url(#{g})"/>')
    brush(d, [(cx, 0), (cx, h * 0.18)], 2.4, op=0.9, taper=(0, 0.1))
    cap = [(cx - w * 0.2, h * 0.18), (cx + w * 0.2, h * 0.18), (cx + w * 0.17, h * 0.25), (cx - w * 0.17, h * 0.25)]
    wash(d, cap, "#3a2a1a", 0.97, blur=0.3, smooth=False)
    bd = ellipse_pts(cx, h * 0.52, w * 0.38, h * 0.28, n=22)
    inner = "#ffe9a0" if bright else mix(body, "#ffd080", 0.45)
    g2 = d.radgrad([(0, inner, 1), (0.55, body, 1), (1, mix(body, "#000000", 0.45), 1)], cx=0.42, cy=0.45, r=0.62)
    d.add(f'<path d="{smooth_d(bd)}" fill="url(#{g2})"/>')
    grain(d, smooth_d(bd), 0.3, "#3a0c08", fibres=False)
    for k in (-0.6, -0.25, 0.25, 0.6):
        rib = [(cx + w * 0.38 * k * 0.55, h * 0.25), (cx + w * 0.38 * k, h * 0.52), (cx + w * 0.38 * k * 0.55, h * 0.79)]
        brush(d, rib, 1.3, "#5a1a10", 0.6)
    outline(d, bd, 2.4, op=0.85, parts=2)
    bot = [(cx - w * 0.17, h * 0.79), (cx + w * 0.17, h * 0.79), (cx + w * 0.2, h * 0.85), (cx - w * 0.2, h * 0.85)]
    wash(d, bot, "#3a2a1a", 0.97, blur=0.3, smooth=False)
    for k, col in ((-0.08, "#c8402e"), (0, "#e0b040"), (0.08, "#c8402e")):
        brush(d, [(cx + w * k, h * 0.85), (cx + w * k * 1.4, h * 0.99)], 2.6, col if body != "#7a4a9a" else mix(col, "#7a4a9a", 0.5), 0.9, taper=(0.1, 0.7))
    highlight(d, cx - w * 0.14, h * 0.4, w * 0.08, h * 0.07, 0.45 if bright else 0.3, blur=2)


# ---- common overlay ----------------------------------------------------------------------------

def ic_hint(d):
    # a candle flame in a small lamp: "light the way"
    wash(d, [(-14, 10), (14, 10), (10, 22), (-10, 22)], "#8a5a32", 0.95, blur=0.3)
    brush(d, [(-16, 10), (16, 10)], 3)
    brush(d, [(-10, 22), (10, 22)], 2.6)
    g = d.radgrad([(0, "#fff4c0", 0.9), (1, "#ffb040", 0)])
    d.add(f'<circle cx="0" cy="-6" r="22" fill="url(#{g})"/>')
    flame = [(0, -26), (8, -10), (6, 2), (0, 6), (-6, 2), (-8, -10)]
    wash(d, flame, "#f08a2a", 0.97, light="#fff2a0", blur=0.6)
    brush(d, [(0, -26), (8, -10), (6, 2), (0, 6)], 1.8, op=0.85)
    brush(d, [(0, 6), (-6, 2), (-8, -10), (0, -26)], 1.4, op=0.7)
    brush(d, [(0, 6), (0, 10)], 2)


def ic_map(d):
    # a folded map with a path and a red mark
    panels = [[(-24, -16), (-8, -20), (-8, 18), (-24, 22)], [(-8, -20), (8, -16), (8, 22), (-8, 18)], [(8, -16), (24, -20), (24, 18), (8, 22)]]
    for i, p in enumerate(panels):
        wash(d, p, "#e8dcc0" if i % 2 == 0 else "#d8c8a4", 0.97, blur=0.2, smooth=False)
    brush(d, [(-24, -16), (-8, -20), (8, -16), (24, -20)], 2.2)
    brush(d, [(-24, 22), (-8, 18), (8, 22), (24, 18)], 2.6)
    brush(d, [(-24, -16), (-24, 22)], 2.2)
    brush(d, [(24, -20), (24, 18)], 2.4)
    brush(d, [(-8, -20), (-8, 18)], 1.2, op=0.6)
    brush(d, [(8, -16), (8, 22)], 1.2, op=0.6)
    brush(d, [(-19, 14), (-12, 4), (-2, 8), (4, -4), (14, -2), (18, -10)], 1.4, "#5a7a5a", 0.85)
    flat(d, [(-20, -8), (-14, -14), (-10, -6)], "#6a8a6a", 0.6)
    dot(d, 18, -10, 3.2, "#b23a2e")


def ic_store(d):
    # gold: a stack of coins
    for i, (x, y) in enumerate(((-10, 10), (10, 10), (0, -6))):
        coin(d, x, y, 13)


def ic_close(d):
    brush(d, [(-16, -16), (-2, -1), (16, 17)], 6.5, taper=(0.3, 0.5))
    brush(d, [(15, -16), (2, -2), (-15, 16)], 6, taper=(0.25, 0.6))


def ic_back(d):
    # a curved arrow turning back to the left
    brush(d, [(16, 16), (18, 0), (8, -10), (-8, -10)], 5.5, taper=(0.4, 0.1))
    brush(d, [(-2, -22), (-12, -12), (-16, -10)], 5.5, taper=(0.3, 0.1))
    brush(d, [(-16, -10), (-10, -4), (-2, 2)], 5.5, taper=(0.1, 0.4))


def ic_mail(d):
    env = [(-24, -15), (24, -15), (24, 17), (-24, 17)]
    wash(d, env, "#f4ead4", 0.98, dark="#dccaa4", blur=0.2, smooth=False)
    flat(d, [(-24, -15), (24, -15), (0, 4)], "#e0cfa8", 0.9, smooth=False)
    outline(d, env, 2.4, parts=2)
    brush(d, [(-23, -14), (0, 4), (23, -14)], 2)
    brush(d, [(-23, 16), (-6, 0)], 1.2, op=0.6)
    brush(d, [(23, 16), (6, 0)], 1.2, op=0.6)
    dot(d, 0, 3, 5, "#b23a2e", 0.95)


def ic_settings(d):
    # an ink-drawn plum-blossom wheel: a gear with soft petals
    pts = []
    for i in range(16):
        a = math.radians(i * 22.5)
        r = 20 if i % 2 == 0 else 14
        pts.append((math.cos(a) * r, math.sin(a) * r))
    wash(d, pts, "#8a8478", 0.9, light="#c8c2b6", blur=0.3)
    outline(d, pts, 2.4, parts=2)
    flat(d, ellipse_pts(0, 0, 7, 7, n=12), "#efe3c8", 1)
    outline(d, ellipse_pts(0, 0, 7, 7, n=12), 2, parts=1)


def ic_fullscreen(d):
    # four brush-drawn corners opening outwards: the picture fills the screen
    for sx in (-1, 1):
        for sy in (-1, 1):
            brush(d, [(sx * 8, sy * 20), (sx * 20, sy * 20), (sx * 20, sy * 8)], 4.5, taper=(0.3, 0.3))
    outline(d, [(-9, -7), (9, -7), (9, 7), (-9, 7)], 2, parts=1)


for _n, _w, _f in (("ui_btn_hint", "Hint button", ic_hint), ("ui_btn_map", "Map button", ic_map),
                   ("ui_btn_store", "Gold and store button", ic_store), ("ui_btn_close", "Close button", ic_close),
                   ("ui_btn_back", "Back button", ic_back), ("ui_btn_mail", "Mail button", ic_mail),
                   ("ui_btn_settings", "Settings button", ic_settings)):
    button(_n, "common overlay", _w, _f)

button("ui_btn_fullscreen", "settings", "Full screen on and off", ic_fullscreen)


@pic("ui_gold_coin", "common overlay", 48, 48)
def gold_coin(d):
    """The gold coin beside the gold counter"""
    coin(d, 23, 23, 20)


@pic("uiLantern1", "common overlay", 90, 150)
def lantern1(d):
    """Lantern, dream faces, frame 1"""
    lantern(d)


@pic("uiLantern2", "common overlay", 90, 150)
def lantern2(d):
    """Lantern, dream faces, frame 2 (brighter)"""
    lantern(d, bright=True)


@pic("uiLanternPurple1", "common overlay", 90, 150)
def lanternp1(d):
    """Lantern, rainy faces, frame 1"""
    lantern(d, body="#7a4a9a", glow="#c8a0f0")


@pic("uiLanternPurple2", "common overlay", 90, 150)
def lanternp2(d):
    """Lantern, rainy faces, frame 2 (brighter)"""
    lantern(d, body="#7a4a9a", glow="#d8c0ff", bright=True)


@pic("ui_lantern_glow", "common overlay", 180, 180)
def lantern_glow(d):
    """The pulsing glow of the lantern"""
    g = d.radgrad([(0, "#fff0c0", 0.75), (0.4, "#ffc860", 0.35), (1, "#ffc860", 0)])
    d.add(f'<circle cx="90" cy="90" r="90" fill="url(#{g})"/>')


def taichi(d, cx, cy, r):
    flat(d, ellipse_pts(cx + 2, cy + 3, r, r, n=24), "#2a2018", 0.3, 3)
    flat(d, ellipse_pts(cx, cy, r, r, n=28), "#f2e8d2", 1)
    dark = []
    for i in range(21):
        a = math.radians(-90 + i * 9)
        dark.append((cx + math.cos(a) * r, cy + math.sin(a) * r))
    for i in range(11):
        a = math.radians(90 - i * 18)
        dark.append((cx + math.cos(a) * r / 2, cy + r / 2 + math.sin(a) * r / 2))
    for i in range(11):
        a = math.radians(90 + i * 18)
        dark.append((cx + math.cos(a) * r / 2, cy - r / 2 + math.sin(a) * r / 2))
    wash(d, poly_d(dark), "#1e1a18", 0.95, light="#4a4440", blur=0.4)
    flat(d, ellipse_pts(cx, cy - r / 2, r * 0.13, r * 0.13, n=10), "#f2e8d2", 1)
    flat(d, ellipse_pts(cx, cy + r / 2, r * 0.13, r * 0.13, n=10), "#1e1a18", 0.95)
    grain(d, smooth_d(ellipse_pts(cx, cy, r, r, n=28)), 0.3, fibres=False)
    outline(d, ellipse_pts(cx, cy, r, r, n=24), max(2, r * 0.06), parts=2)


@pic("ui_taichi", "common overlay", 120, 120)
def ui_taichi(d):
    """The tai-chi ornament (turns clockwise)"""
    taichi(d, 58, 58, 52)


@pic("ui_taichi_ring", "common overlay", 170, 170)
def ui_taichi_ring(d):
    """The ring of eight trigram marks behind the tai-chi (turns the other way)"""
    cx = cy = 85
    ring(d, cx, cy, 78, 3, op=0.7)
    ring(d, cx, cy, 62, 1.5, op=0.5)
    for i in range(8):
        a = math.radians(i * 45)
        ux, uy = math.cos(a), math.sin(a)
        nx, ny = -uy, ux
        for k in range(3):
            rr = 66 + k * 4.5
            broken = (i >> k) & 1
            p0 = (cx + ux * rr + nx * 9, cy + uy * rr + ny * 9)
            p1 = (cx + ux * rr - nx * 9, cy + uy * rr - ny * 9)
            if broken:
                brush(d, [p0, (cx + ux * rr + nx * 2, cy + uy * rr + ny * 2)], 2.6, op=0.85, taper=(0.1, 0.1))
                brush(d, [(cx + ux * rr - nx * 2, cy + uy * rr - ny * 2), p1], 2.6, op=0.85, taper=(0.1, 0.1))
            else:
                brush(d, [p0, p1], 2.6, op=0.85, taper=(0.1, 0.1))


@pic("ui_place_plaque", "common overlay", 280, 70)
def place_plaque(d):
    """The place-name plaque (the name is drawn by the game)"""
    plate(d, 280, 70)
    for x in (20, 256):
        dot(d, x, 33, 4, "#c9a040", 0.95)


@pic("ui_click_ripple", "common overlay", 90, 90)
def click_ripple(d):
    """The ink ripple where the player taps empty screen"""
    ring(d, 45, 45, 38, 3.2, op=0.55)
    ring(d, 45, 45, 26, 2.2, op=0.4)
    flat(d, ellipse_pts(45, 45, 12, 12, n=12), INK, 0.2, 4)


@pic("ui_floating_bg", "common overlay", 560, 70)
def floating_bg(d):
    """Background of the floating message"""
    band = [(10, 12), (550, 10), (548, 60), (12, 60)]
    wash(d, band, "#1e1a17", 0.72, light="#3a332c", blur=6, smooth=False)
    dry(d, [(24, 14), (280, 12), (536, 15)], 4, "#000000", 0.3, hairs=4)


# ---- confirmation dialog -------------------------------------------------------------------------

@pic("ui_scroll_paper", "confirmation dialog", 720, 420)
def ui_scroll_paper(d):
    """The dialog scroll's paper (between the two rollers)"""
    scroll_paper(d, 720, 420)


@pic("ui_scroll_roller_left", "confirmation dialog", 48, 470)
def ui_scroll_roller_left(d):
    """The dialog scroll's left roller"""
    roller(d, 24, 4, 466, 34)


@pic("ui_scroll_roller_right", "confirmation dialog", 48, 470)
def ui_scroll_roller_right(d):
    """The dialog scroll's right roller"""
    roller(d, 22, 4, 466, 34)


@pic("ui_btn_plate", "confirmation dialog", 180, 66)
def ui_btn_plate(d):
    """A labelled button (OK, yes, no; the label is drawn by the game)"""
    plate(d, 180, 66)


@pic("ui_btn_plate_pressed", "confirmation dialog", 180, 66)
def ui_btn_plate_pressed(d):
    """A labelled button, pressed"""
    plate(d, 180, 66, pressed=True)


@pic("ui_btn_plate_red", "confirmation dialog", 180, 66)
def ui_btn_plate_red(d):
    """The confirming labelled button in cinnabar (yes, buy)"""
    plate(d, 180, 66, red=True)


@pic("ui_dialog_mask", "confirmation dialog", 64, 64)
def ui_dialog_mask(d):
    """The dim ink mask behind dialogs (stretched over the screen)"""
    flat(d, [(0, 0), (64, 0), (64, 64), (0, 64)], "#0e0c0a", 0.6, smooth=False)


# ---- dialogue --------------------------------------------------------------------------------------

@pic("ui_dialog_box", "dialogue", 1040, 190)
def ui_dialog_box(d):
    """The dialogue box under the portrait (the text is drawn by the game)"""
    box = torn(rrect_pts(8, 10, 1020, 168, 20), 1.2, d.rng, step=8)
    flat(d, poly_d(move(box, 3, 5)), "#2a2018", 0.35, 5)
    g = d.lingrad("#f6eedc", "#e4d4b2", 0.96, 0.96, 0.1, 0, 0.9, 1)
    d.add(f'<path d="{poly_d(box)}" fill="url(#{g})"/>')
    grain(d, poly_d(box), 0.35)
    c = d.clip(poly_d(box))
    with d.group(f'clip-path="url(#{c})"'):
        wash(d, [(700, 180), (780, 120), (840, 140), (900, 90), (960, 120), (1030, 100), (1030, 180)], "#7e8e88", 0.16, blur=8)
        brush(d, [(30, 170), (60, 120), (70, 60)], 5, "#6d8a5a", 0.12)
    outline(d, rrect_pts(14, 16, 1008, 156, 16), 3, op=0.8, parts=3)
    brush(d, [(40, 24), (600, 22)], 1.4, op=0.35)


@pic("ui_dialog_nameplate", "dialogue", 230, 58)
def ui_dialog_nameplate(d):
    """The speaker's name plaque (the name is drawn by the game)"""
    plate(d, 230, 58, red=True)


@pic("ui_dialog_cursor", "dialogue", 36, 36)
def ui_dialog_cursor(d):
    """The blinking 'tap to go on' mark"""
    brush(d, [(8, 10), (18, 24), (28, 10)], 5, "#b23a2e", 0.95, taper=(0.3, 0.3))
    dot(d, 18, 29, 2.4, "#b23a2e")


# ---- hints ---------------------------------------------------------------------------------------

@pic("ui_hint_frame", "hints", 700, 620)
def ui_hint_frame(d):
    """The hint window's frame (the hint picture and price are shown inside)"""
    scroll_paper(d, 660, 600, 20, 10)
    flat(d, [(70, 70), (630, 70), (630, 560), (70, 560)], "#d9c8a2", 0.35, 6, smooth=False)
    outline(d, [(70, 70), (630, 70), (630, 560), (70, 560)], 2.2, op=0.6, parts=4)
    for x, y in ((70, 70), (630, 70), (70, 560), (630, 560)):
        dot(d, x, y, 5, "#b23a2e", 0.9)


def hint_arrow(d, direction, buy=False):
    cy = disc(d, 40, 38, 34)
    with d.group(f'transform="translate(40 {cy}) scale(0.8)"'):
        arrow(d, direction, "#b23a2e" if buy else INK)
    if buy:
        coin(d, 62, 60, 11)


@pic("ui_hint_next", "hints", 80, 80)
def ui_hint_next(d):
    """Next hint (already bought)"""
    hint_arrow(d, 1)


@pic("ui_hint_next_buy", "hints", 80, 80)
def ui_hint_next_buy(d):
    """Next hint, to be bought with gold"""
    hint_arrow(d, 1, buy=True)


@pic("ui_hint_prev", "hints", 80, 80)
def ui_hint_prev(d):
    """Previous hint"""
    hint_arrow(d, -1)


@pic("ui_hint_down", "hints", 80, 60)
def ui_hint_down(d):
    """Scroll the hint picture down"""
    with d.group('transform="translate(40 28) rotate(90) scale(0.8)"'):
        arrow(d, 1, "#5a4a36")


# ---- settings --------------------------------------------------------------------------------------

@pic("ui_settings_row", "settings", 440, 72)
def ui_settings_row(d):
    """Background of a settings row (language, back to start)"""
    band = torn([(10, 12), (430, 10), (428, 60), (12, 62)], 0.8, d.rng)
    wash(d, poly_d(band), "#d6c49c", 0.6, blur=1.5)
    brush(d, [(14, 61), (426, 58)], 2.2, op=0.6)
    brush(d, [(16, 12), (424, 11)], 1.2, op=0.4)


def sound_icon(d, on, pressed):
    cy = disc(d, 45, 43, 40, pressed)
    with d.group(f'transform="translate(45 {cy})"'):
        # a small bell-shaped chime (sound) drawn as a speaker cone, then waves or a cross
        cone = [(-20, -7), (-10, -7), (2, -18), (2, 18), (-10, 7), (-20, 7)]
        wash(d, cone, "#5a4a36", 0.95, blur=0.2, smooth=False)
        brush(d, [(-20, -7), (-10, -7), (2, -18), (2, 18), (-10, 7), (-20, 7), (-20, -7)], 2, smooth=False)
        if on:
            brush(d, ellipse_pts(4, 0, 9, 10, -50, 50, n=6), 2.6, taper=(0.2, 0.2))
            brush(d, ellipse_pts(4, 0, 17, 18, -50, 50, n=8), 2.6, taper=(0.2, 0.2))
        else:
            brush(d, [(9, -9), (23, 9)], 4, "#b23a2e", 0.95)
            brush(d, [(23, -9), (9, 9)], 4, "#b23a2e", 0.95)


for _on in (True, False):
    for _pr in (False, True):
        _nm = "ui_sound_" + ("on" if _on else "off") + ("_pressed" if _pr else "")
        def _fn(d, on=_on, pr=_pr):
            sound_icon(d, on, pr)
        _fn.__doc__ = "Sound " + ("on" if _on else "off") + (", pressed" if _pr else "")
        PICTURES[_nm] = (_fn, "settings", 90, 90, "windows")


@pic("ui_arrow_left", "settings", 64, 64)
def ui_arrow_left(d):
    """Previous language"""
    with d.group('transform="translate(32 32) scale(0.85)"'):
        arrow(d, -1, "#7a4f2c")


@pic("ui_arrow_right", "settings", 64, 64)
def ui_arrow_right(d):
    """Next language"""
    with d.group('transform="translate(32 32) scale(0.85)"'):
        arrow(d, 1, "#7a4f2c")


@pic("ui_bag_more_up", "bag", 64, 40)
def bag_more_up(d):
    """The cue at the top of the bag column: more items above"""
    with d.group('transform="translate(32 22) rotate(-90) scale(0.7)"'):
        arrow(d, 1, RED)


@pic("ui_bag_more_down", "bag", 64, 40)
def bag_more_down(d):
    """The cue at the bottom of the bag column: more items below"""
    with d.group('transform="translate(32 18) rotate(90) scale(0.7)"'):
        arrow(d, 1, RED)


# ---- map ---------------------------------------------------------------------------------------------

@pic("ui_map_board", "map", 960, 560)
def ui_map_board(d):
    """The map of the house: eight places painted as a bird's-eye plan (names drawn by the game)"""
    pts = torn([(14, 14), (946, 12), (948, 546), (12, 548)], 2, d.rng, step=10)
    paper(d, pts, base="#eee2c6", edge="#c8b086", grain_strength=0.35)
    c = d.clip(poly_d(pts))
    with d.group(f'clip-path="url(#{c})"'):
        # hills and a stream around the walls
        wash(d, [(14, 140), (120, 60), (220, 90), (300, 20), (14, 20)], "#7e9a80", 0.3, blur=8)
        wash(d, [(946, 120), (860, 50), (760, 70), (700, 14), (946, 14)], "#7e9a80", 0.3, blur=8)
        brush(d, [(20, 500), (200, 470), (380, 520), (560, 480), (760, 520), (940, 490)], 14, "#6a9ab8", 0.35)
        # the outer wall
        outline(d, rrect_pts(90, 70, 780, 400, 10), 4, op=0.8, parts=4)
        # eight places: buildings and yards in wash, light roofs
        places = [(150, 110, 180, 120, "#c87a50"), (370, 100, 220, 130, "#c8a050"), (630, 110, 180, 120, "#7a9a6a"),
                  (150, 270, 180, 150, "#8a6a9a"), (370, 270, 220, 150, "#a85a48"), (630, 270, 180, 150, "#6a8aa8"),
                  (800, 150, 60, 110, "#8a8a70"), (800, 300, 60, 120, "#6a7a8a")]
        for x, y, w, h, col in places:
            wash(d, [(x, y), (x + w, y), (x + w, y + h), (x, y + h)], col, 0.28, blur=3, smooth=False)
            roof = [(x - 8, y + 16), (x + w / 2, y - 10), (x + w + 8, y + 16)]
            brush(d, roof, 3.2, op=0.8)
            brush(d, [(x, y + 16), (x, y + h)], 1.6, op=0.6)
            brush(d, [(x + w, y + 16), (x + w, y + h)], 2.2, op=0.7)
            brush(d, [(x, y + h), (x + w, y + h)], 2.2, op=0.7)
        # paths between
        for p in ([(330, 170), (370, 168)], [(590, 170), (630, 168)], [(240, 230), (240, 270)], [(480, 230), (480, 270)],
                  [(720, 230), (720, 270)], [(810, 260), (812, 300)]):
            dry(d, p, 6, "#7a6a50", 0.5, hairs=3)
        # the compass rose, lower right
        cx, cy = 880, 500
        brush(d, [(cx, cy - 30), (cx, cy + 30)], 2.4, op=0.8)
        brush(d, [(cx - 30, cy), (cx + 30, cy)], 2.4, op=0.8)
        dot(d, cx, cy - 32, 4, "#b23a2e")


def map_plaque(d, current):
    plate(d, 190, 56, red=current)
    if current:
        dot(d, 14, 26, 4, "#e8c060")
        dot(d, 170, 26, 4, "#e8c060")


@pic("ui_map_plaque", "map", 190, 56)
def ui_map_plaque(d):
    """A place's name plaque on the map"""
    map_plaque(d, False)


@pic("ui_map_plaque_current", "map", 190, 56)
def ui_map_plaque_current(d):
    """The name plaque of the current place"""
    map_plaque(d, True)


@pic("ui_map_exchange", "map", 110, 110)
def ui_map_exchange(d):
    """The button that crosses to the other face of the place (sun and rain)"""
    disc(d, 55, 53, 50)
    # half sun (warm), half rain (cold), turning arrows between
    sun = ellipse_pts(40, 46, 14, 14, n=14)
    wash(d, sun, "#e8a040", 0.95, light="#f8d880", blur=0.3)
    outline(d, sun, 1.8, parts=1)
    for i in range(6):
        a = math.radians(150 + i * 30)
        brush(d, [(40 + math.cos(a) * 18, 46 + math.sin(a) * 18), (40 + math.cos(a) * 24, 46 + math.sin(a) * 24)], 2, "#c87a20", 0.9)
    cloud = [(56, 62), (60, 52), (70, 50), (76, 56), (84, 58), (84, 66), (56, 68)]
    wash(d, cloud, "#7a8a9a", 0.95, blur=0.3)
    outline(d, cloud, 1.8, parts=1)
    for x in (62, 70, 78):
        brush(d, [(x, 72), (x - 4, 82)], 1.6, "#3a5a7a", 0.9)
    brush(d, ellipse_pts(55, 55, 38, 38, 200, 250, n=6), 3, "#b23a2e", 0.9, taper=(0.1, 0.6))
    brush(d, ellipse_pts(55, 55, 38, 38, 20, 70, n=6), 3, "#b23a2e", 0.9, taper=(0.1, 0.6))


# ---- gift codes and mail ----------------------------------------------------------------------------

@pic("ui_gift_paper", "gift codes and mail", 600, 330)
def ui_gift_paper(d):
    """The gift-code scroll's paper (it unrolls between the dialog rollers)"""
    scroll_paper(d, 600, 330, tint="#f4e4c4")


@pic("ui_gift_input", "gift codes and mail", 420, 72)
def ui_gift_input(d):
    """The frame of the gift-code input"""
    box = rrect_pts(6, 6, 404, 56, 10)
    flat(d, poly_d(box), "#fbf6ea", 0.95)
    flat(d, [(10, 10), (410, 10), (410, 22), (10, 22)], "#c8b48a", 0.35, 4, smooth=False)
    outline(d, box, 2.6, op=0.85, parts=3)


@pic("ui_mail_letter", "gift codes and mail", 640, 440)
def ui_mail_letter(d):
    """The letter of the notice mail"""
    pts = torn([(20, 20), (620, 14), (624, 420), (16, 426)], 1.8, d.rng, step=8)
    paper(d, pts, base="#f3e8d0", edge="#c8b086", grain_strength=0.35)
    for y in range(90, 380, 44):
        brush(d, [(60, y), (580, y - 2)], 1, "#b23a2e", 0.25, taper=(0.05, 0.05))
    # a red seal in the corner and a plum sprig
    seal = [(540, 340), (590, 338), (592, 390), (538, 392)]
    wash(d, seal, "#b23a2e", 0.85, blur=0.5, smooth=False)
    brush(d, [(552, 352), (578, 352)], 3, "#f3e8d0", 0.8)
    brush(d, [(564, 346), (564, 382)], 3, "#f3e8d0", 0.8)
    brush(d, [(30, 60), (70, 40), (120, 36)], 3, op=0.8)
    for x, y in ((72, 38), (98, 30), (118, 40)):
        flat(d, ellipse_pts(x, y, 6, 6, n=8), "#e08a9a", 0.7, 0.8)
        dot(d, x, y, 1.2, "#8a2a30")


# ---- ending choice -------------------------------------------------------------------------------

def card(d, paint):
    pts = torn([(10, 10), (290, 8), (292, 412), (8, 414)], 1.2, d.rng, step=6)
    dd = paper(d, pts, base="#eee4cc", edge="#b8a07a", grain_strength=0.35)
    c = d.clip(dd)
    with d.group(f'clip-path="url(#{c})"'):
        paint(d)
    outline(d, [(24, 24), (276, 22), (278, 398), (22, 400)], 2.2, op=0.7, parts=4)


@pic("ui_end_card_rain", "ending choice", 300, 420)
def ui_end_card_rain(d):
    """Ending 'the rain goes on': a closed door in grey wash"""
    def paint(d):
        wash(d, [(0, 0), (300, 0), (300, 420), (0, 420)], "#8a9098", 0.55, light="#c0c4c8", blur=0, smooth=False)
        door = [(80, 120), (220, 120), (220, 360), (80, 360)]
        wash(d, door, "#4a5058", 0.9, blur=1, smooth=False)
        brush(d, [(150, 122), (150, 358)], 2.4)
        for x in (115, 185):
            outline(d, ellipse_pts(x, 240, 7, 7, n=10), 2, parts=1)
        brush(d, [(60, 118), (150, 84), (240, 118)], 6)
        brush(d, [(80, 120), (80, 360)], 3)
        brush(d, [(220, 120), (220, 360)], 3.6)
        brush(d, [(40, 362), (260, 364)], 4)
        for i in range(26):
            x = d.rng.uniform(0, 300)
            y = d.rng.uniform(0, 380)
            brush(d, [(x, y), (x - 10, y + 30)], 1.0, "#2a3038", 0.45, taper=(0.2, 0.6))
    card(d, paint)


@pic("ui_end_card_morning", "ending choice", 300, 420)
def ui_end_card_morning(d):
    """Ending 'morning': the courtyard after rain, one figure under the eaves"""
    def paint(d):
        g = d.lingrad("#f6e4b8", "#cfe0e6", 1, 1, 0.5, 0, 0.5, 1)
        d.add(f'<rect width="300" height="420" fill="url(#{g})"/>')
        wash(d, [(0, 300), (300, 290), (300, 420), (0, 420)], "#9ab0b8", 0.5, blur=2, smooth=False)
        flat(d, ellipse_pts(120, 330, 60, 8, n=12), "#ffffff", 0.5, 3)
        brush(d, [(0, 150), (150, 110), (300, 150)], 9)
        wash(d, [(20, 150), (280, 150), (280, 300), (20, 300)], "#b8a890", 0.35, blur=2, smooth=False)
        for x in (40, 260):
            brush(d, [(x, 150), (x, 300)], 4.5)
        # the figure: small, in pale blue, under the eaves
        wash(d, [(176, 300), (182, 254), (196, 250), (202, 300)], "#a9c8d8", 0.95, blur=0.3)
        dot(d, 189, 244, 7, INK, 0.9)
        brush(d, [(182, 254), (176, 300)], 1.6)
        brush(d, [(196, 252), (202, 300)], 1.8)
        flat(d, ellipse_pts(230, 60, 26, 26, n=14), "#f8d880", 0.7, 6)
    card(d, paint)


@pic("ui_end_card_painting", "ending choice", 300, 420)
def ui_end_card_painting(d):
    """Ending 'the painting finished': the whole house in spring colour, a small fox at the gate"""
    def paint(d):
        g = d.lingrad("#fbefd4", "#e8f0d8", 1, 1, 0.5, 0, 0.5, 1)
        d.add(f'<rect width="300" height="420" fill="url(#{g})"/>')
        wash(d, [(0, 200), (80, 140), (160, 170), (240, 120), (300, 150), (300, 260), (0, 260)], "#8ab07a", 0.45, blur=4)
        for x, y in ((60, 120), (90, 100), (240, 90), (260, 120), (40, 90)):
            flat(d, ellipse_pts(x, y, 14, 10, n=10), "#f0a0b0", 0.6, 3)
        brush(d, [(40, 230), (150, 196), (260, 230)], 7)
        wash(d, [(60, 230), (240, 230), (240, 320), (60, 320)], "#c89a6a", 0.4, blur=2, smooth=False)
        brush(d, [(60, 230), (60, 320)], 3)
        brush(d, [(240, 230), (240, 320)], 3.4)
        wash(d, [(130, 260), (170, 260), (170, 320), (130, 320)], "#7a4f2c", 0.7, blur=0.5, smooth=False)
        wash(d, [(0, 320), (300, 316), (300, 420), (0, 420)], "#a8c08a", 0.5, blur=2, smooth=False)
        # the fox: white, ink line, sitting by the gate
        fox = [(186, 350), (188, 326), (196, 314), (206, 318), (208, 350)]
        flat(d, fox, "#fbf8f2", 1, 0.3)
        brush(d, [(186, 350), (188, 326), (196, 314)], 1.8)
        brush(d, [(196, 314), (206, 318), (208, 350)], 1.8)
        brush(d, [(192, 316), (193, 306), (198, 313)], 1.4)
        brush(d, [(200, 314), (204, 305), (206, 316)], 1.4)
        brush(d, [(208, 346), (222, 340), (226, 326)], 3.4, "#fbf8f2", 1.0)
        brush(d, [(208, 348), (222, 342), (226, 328)], 1.2)
        flat(d, ellipse_pts(240, 60, 24, 24, n=14), "#f8d070", 0.75, 5)
    card(d, paint)


@pic("ui_btn_refight", "ending choice", 90, 90)
def ui_btn_refight(d):
    """Fight again: two crossed cinnabar brushes"""
    cy = disc(d, 45, 43, 40)
    brush(d, [(24, 66), (66, 22)], 5, "#7a4f2c", 0.95, taper=(0.5, 0.1))
    brush(d, [(24, 22), (66, 66)], 5, "#7a4f2c", 0.95, taper=(0.5, 0.1))
    brush(d, [(16, 74), (28, 62)], 5, "#b23a2e", 0.95, taper=(0.9, 0.1))
    brush(d, [(16, 14), (28, 26)], 5, "#b23a2e", 0.95, taper=(0.9, 0.1))


# ---- start screen -------------------------------------------------------------------------------

@pic("ui_title_plate", "start screen", 600, 170)
def ui_title_plate(d):
    """The title plate (the game's name is drawn on it by the game)"""
    pts = torn([(30, 20), (570, 16), (574, 150), (26, 154)], 1.5, d.rng, step=8)
    flat(d, poly_d(move(pts, 4, 6)), "#1a140e", 0.35, 6)
    wash(d, poly_d(pts), "#1e1a17", 0.85, light="#3a332c", blur=1)
    dry(d, [(40, 26), (300, 20), (560, 26)], 10, "#000000", 0.5, hairs=5)
    dry(d, [(40, 146), (300, 150), (560, 144)], 10, "#000000", 0.5, hairs=5)
    seal = [(520, 100), (556, 98), (558, 136), (518, 138)]
    wash(d, seal, "#b23a2e", 0.92, blur=0.4, smooth=False)
    brush(d, [(528, 110), (548, 110)], 2.6, "#f3e8d0", 0.8)
    brush(d, [(538, 104), (532, 130)], 2.6, "#f3e8d0", 0.8)
    brush(d, [(528, 124), (550, 128)], 2.6, "#f3e8d0", 0.8)


@pic("ui_start_plate", "start screen", 240, 84)
def ui_start_plate(d):
    """A start-screen button plate (start, extra; the label is drawn by the game)"""
    plate(d, 240, 84)


@pic("ui_start_plate_pressed", "start screen", 240, 84)
def ui_start_plate_pressed(d):
    """A start-screen button plate, pressed"""
    plate(d, 240, 84, pressed=True)


@pic("ui_start_knot", "start screen", 60, 220)
def ui_start_knot(d):
    """A hanging red knot that sways on the start screen"""
    brush(d, [(30, 0), (30, 60)], 2.6, "#a8322a", 0.95, taper=(0, 0.1))
    k = [(30, 60), (46, 76), (30, 92), (14, 76)]
    wash(d, k, "#b23a2e", 0.97, light="#e06a58", blur=0.3, smooth=False)
    outline(d, k, 1.8, parts=2)
    brush(d, [(22, 68), (38, 84)], 1.2, "#6a1a14", 0.7)
    brush(d, [(38, 68), (22, 84)], 1.2, "#6a1a14", 0.7)
    dot(d, 30, 100, 5, "#c9a040")
    for x in (24, 28, 32, 36):
        brush(d, [(30, 104), (x, 150), (x + (x - 30) * 0.6, 214)], 1.6, "#b23a2e", 0.9, taper=(0.05, 0.6))


def ic_gift(d):
    box = [(-18, -6), (18, -6), (18, 20), (-18, 20)]
    wash(d, box, "#b23a2e", 0.95, blur=0.2, smooth=False)
    outline(d, box, 2.2, parts=2)
    brush(d, [(0, -6), (0, 20)], 4, "#e8c060", 0.95)
    brush(d, [(-20, -6), (20, -6)], 3, INK)
    brush(d, [(0, -6), (-12, -18), (-4, -20), (0, -6)], 2.2, "#e8c060", 0.95)
    brush(d, [(0, -6), (12, -18), (4, -20), (0, -6)], 2.2, "#e8c060", 0.95)


def ic_quit(d):
    # an open door with an arrow leaving
    door = [(-16, -20), (6, -20), (6, 20), (-16, 20)]
    wash(d, door, "#5a4a36", 0.9, blur=0.2, smooth=False)
    outline(d, door, 2.2, parts=2)
    with d.group('transform="translate(8 0) scale(0.7)"'):
        arrow(d, 1, "#b23a2e")


def ic_like(d):
    heart = [(0, 18), (-18, 0), (-18, -10), (-10, -18), (0, -10), (10, -18), (18, -10), (18, 0)]
    wash(d, heart, "#c8463a", 0.95, light="#f08a7a", blur=0.3)
    outline(d, heart, 2.2, parts=2)


def ic_more(d):
    for x, y in ((-10, -10), (10, -10), (-10, 10), (10, 10)):
        sq = rrect_pts(x - 7, y - 7, 14, 14, 3)
        wash(d, sq, "#8a9a7a" if (x + y) % 40 else "#b89a5a", 0.9, blur=0.2)
        outline(d, sq, 1.6, parts=1)


def ic_delete(d):
    # an ink blot being wiped: a brush sweeping a smear away
    wash(d, [(-20, 6), (-6, -4), (14, 0), (18, 12), (-4, 16)], "#3a3632", 0.6, blur=2)
    brush(d, [(-16, 14), (2, 4), (20, -14)], 5, "#b23a2e", 0.9)
    brush(d, [(20, -14), (26, -20)], 3)


for _n, _w, _f in (("ui_btn_gift", "Gift code button", ic_gift), ("ui_btn_quit", "Quit button", ic_quit),
                   ("ui_btn_like", "Rate the game button", ic_like), ("ui_btn_more", "More games button", ic_more),
                   ("ui_btn_delete", "Delete all progress button", ic_delete)):
    button(_n, "start screen", _w, _f)


@pic("ui_extra_slot", "start screen", 200, 240)
def ui_extra_slot(d):
    """Frame of one bonus game on the extra panel"""
    pts = torn([(10, 10), (190, 8), (192, 230), (8, 232)], 1.0, d.rng, step=6)
    paper(d, pts, base="#eadcc0", edge="#b8a07a", grain_strength=0.3)
    outline(d, [(22, 22), (178, 20), (180, 218), (20, 220)], 2.4, op=0.75, parts=4)


@pic("ui_extra_lock", "start screen", 64, 64)
def ui_extra_lock(d):
    """A locked bonus game"""
    body = [(14, 28), (50, 28), (50, 56), (14, 56)]
    wash(d, body, "#a88a4a", 0.97, dark="#6e5a2e", blur=0.2, smooth=False)
    outline(d, body, 2.2, parts=2)
    brush(d, ellipse_pts(32, 28, 12, 14, 180, 360, n=8), 3.4, smooth=True)
    dot(d, 32, 40, 3.4, INK)
    brush(d, [(32, 42), (32, 50)], 2.4)


# ---- combination and big view --------------------------------------------------------------------

@pic("ui_combine_panel", "combination", 560, 300)
def ui_combine_panel(d):
    """The combination panel (host slot, one or two part slots, the combine button)"""
    pts = torn(rrect_pts(8, 8, 540, 280, 22), 1.2, d.rng, step=7)
    paper(d, pts, base="#efe3c8", edge="#c8b086", grain_strength=0.35)
    outline(d, rrect_pts(20, 20, 516, 256, 16), 2.6, op=0.75, parts=3)
    # an ink cloud border motif
    for x, y in ((40, 40), (516, 40), (40, 256), (516, 256)):
        brush(d, ellipse_pts(x, y, 10, 8, 0, 300, n=8), 2, "#b23a2e", 0.7)


@pic("ui_combine_slot", "combination", 120, 120)
def ui_combine_slot(d):
    """A slot of the combination panel"""
    flat(d, ellipse_pts(60, 60, 54, 54, n=24), "#d9c8a2", 0.5, 2)
    flat(d, ellipse_pts(64, 64, 40, 40, n=16), "#a08860", 0.2, 8)
    outline(d, ellipse_pts(60, 60, 52, 52, n=24), 3, op=0.8, parts=2)
    outline(d, ellipse_pts(60, 60, 45, 45, n=20), 1.2, op=0.4, parts=2)


@pic("ui_combine_plus", "combination", 48, 48)
def ui_combine_plus(d):
    """The plus between the parts"""
    brush(d, [(10, 24), (38, 23)], 6, "#b23a2e", 0.95, taper=(0.3, 0.4))
    brush(d, [(24, 9), (25, 39)], 6, "#b23a2e", 0.95, taper=(0.3, 0.4))


def ic_combine(d):
    ring(d, -8, 0, 14, 3.2)
    ring(d, 8, 0, 14, 3.2, "#b23a2e")
    dot(d, 0, 0, 3.4, "#b23a2e")


button("ui_combine_button", "combination", "The combine button", ic_combine, size=110)


@pic("ui_combine_delete", "combination", 40, 40)
def ui_combine_delete(d):
    """Take a part out of the combination panel"""
    flat(d, ellipse_pts(20, 20, 17, 17, n=14), "#b23a2e", 0.92, 0.4)
    brush(d, [(13, 13), (27, 27)], 3.6, "#fbf3e2", 0.95)
    brush(d, [(27, 13), (13, 27)], 3.6, "#fbf3e2", 0.95)


@pic("ui_combine_light", "combination", 320, 320)
def ui_combine_light(d):
    """The light burst of the combine animation"""
    g = d.radgrad([(0, "#ffffff", 0.9), (0.3, "#ffe8a0", 0.55), (1, "#ffe8a0", 0)])
    d.add(f'<circle cx="160" cy="160" r="160" fill="url(#{g})"/>')
    for i in range(16):
        a = math.radians(i * 22.5 + d.rng.uniform(-5, 5))
        p1 = (160 + math.cos(a) * d.rng.uniform(120, 156), 160 + math.sin(a) * d.rng.uniform(120, 156))
        brush(d, [(160 + math.cos(a) * 30, 160 + math.sin(a) * 30), p1], 12, "#fff4c8", 0.3, taper=(0.2, 0.9), blur=3)


@pic("ui_combine_complete", "combination", 380, 380)
def ui_combine_complete(d):
    """The completion panel that shows the new item"""
    pts = torn(ellipse_pts(190, 190, 176, 176, n=40), 2.2, d.rng, step=6)
    paper(d, pts, base="#f2e8d2", edge="#c8b086", grain_strength=0.35)
    g = d.radgrad([(0, "#fff4c8", 0.8), (1, "#fff4c8", 0)])
    d.add(f'<circle cx="190" cy="190" r="130" fill="url(#{g})"/>')
    outline(d, ellipse_pts(190, 190, 160, 160, n=30), 3, "#b23a2e", 0.8, parts=3)


@pic("ui_bigview_frame", "bag", 640, 500)
def ui_bigview_frame(d):
    """The frame of the big view of an item (the big picture sits inside)"""
    outer = [(10, 10), (630, 10), (630, 490), (10, 490)]
    hole = [(40, 40), (600, 40), (600, 460), (40, 460)]
    d_ring = poly_d(outer) + poly_d(hole[::-1])
    d.add(f'<path d="{poly_d(move(outer, 4, 6)) + poly_d(move(hole, 4, 6)[::-1])}" fill="#1a140e" fill-opacity="0.35" '
          f'fill-rule="evenodd" filter="url(#{d.blur(6)})"/>')
    g = d.lingrad("#8a5a34", "#4a2a16", 1, 1, 0.2, 0, 0.8, 1)
    d.add(f'<path d="{d_ring}" fill="url(#{g})" fill-rule="evenodd"/>')
    grain(d, d_ring, 0.4, "#1a0e06", fibres=True)
    outline(d, outer, 3, op=0.85, parts=4)
    outline(d, hole, 2.4, op=0.8, parts=4)
    for x, y in ((25, 25), (615, 25), (25, 475), (615, 475)):
        coin(d, x, y, 8)
