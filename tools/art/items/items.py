"""Bag icons (100x100, each on a paper tag) of the game's items."""
import math

from inkart import (Doc, brush, dry, outline, wash, flat, shadow, highlight, dot, grain, paper, mix,
                    ellipse_pts, rrect_pts, rotate, move, scale, smooth_d, poly_d, torn, INK)

ICONS = {}


def icon(name, group):
    def deco(fn):
        ICONS[name] = (fn, group)
        return fn
    return deco


def tag(d, tint="#efe3c6"):
    """The paper tag every bag item sits on: a luggage tag with a punched hole and a thread."""
    rng = d.rng
    ang = rng.uniform(-7, 3)
    body = [(26, 16), (86, 14), (89, 84), (26, 87), (12, 70), (11, 33)]
    body = rotate(body, ang, 50, 50)
    d_out = paper(d, body, base=tint, edge="#cdb88e", grain_strength=0.38, shadow_op=0.22, tornamt=0.7)
    hx, hy = rotate([(19, 51)], ang, 50, 50)[0]
    # the eyelet: a ring of darker paper and the hole
    flat(d, ellipse_pts(hx, hy, 4.6, 4.6, n=10), "#b59b6e", 0.45, 0.5)
    flat(d, ellipse_pts(hx, hy, 2.4, 2.4, n=10), "#5a4a36", 0.7)
    # the thread: a thin red cord looping out to the upper left
    brush(d, [(hx, hy), (hx - 6, hy - 8), (hx - 9, hy - 20), (hx - 4, hy - 30), (hx + 3, hy - 34)],
          1.5, "#9c2f24", 0.85, taper=(0.05, 0.5), press=0.1)
    brush(d, [(hx + 0.5, hy), (hx - 2, hy - 12), (hx - 1, hy - 24), (hx + 3, hy - 34)],
          1.2, "#b8463a", 0.7, taper=(0.05, 0.4), press=0.1)
    return d_out


# ---- chapter 1 -----------------------------------------------------------------------------------

@icon("M1Pen", "chapter 1")
def m1pen(d):
    tag(d)
    brushpen(d, "#c9a55a", tip=INK)


def brushpen(d, shaft, tip=INK, tipop=0.95, fine=False, tipwash=None):
    """A writing brush lying from lower left (hair tip) to upper right (end knob)."""
    a, b = (24, 80), (82, 22)
    w = 5.5 if fine else 7.5
    # shadow
    shadow(d, [(a[0] + 10, a[1] - 6), (b[0], b[1] + 2), (b[0] + 3, b[1] + 5), (a[0] + 12, a[1] - 2)], 3, 5, 0.18, 2.5)
    # shaft (bamboo) from 40% to end
    s0 = (lerp2(a, b, 0.33))
    ux, uy = (b[0] - a[0]), (b[1] - a[1])
    L = math.hypot(ux, uy)
    ux, uy = ux / L, uy / L
    nx, ny = -uy, ux
    sh = [(s0[0] + nx * w / 2, s0[1] + ny * w / 2), (b[0] + nx * w / 2, b[1] + ny * w / 2),
          (b[0] - nx * w / 2, b[1] - ny * w / 2), (s0[0] - nx * w / 2, s0[1] - ny * w / 2)]
    wash(d, sh, shaft, 0.95, blur=0.3)
    flat(d, [(s0[0] + nx * w * 0.3, s0[1] + ny * w * 0.3), (b[0] + nx * w * 0.3, b[1] + ny * w * 0.3),
             (b[0] + nx * w * 0.05, b[1] + ny * w * 0.05), (s0[0] + nx * w * 0.05, s0[1] + ny * w * 0.05)],
         "#ffffff", 0.35, 0.6, smooth=False)
    brush(d, [(s0[0] + nx * w / 2, s0[1] + ny * w / 2), (b[0] + nx * w / 2, b[1] + ny * w / 2)], 1.8, op=0.85)
    brush(d, [(s0[0] - nx * w / 2, s0[1] - ny * w / 2), (b[0] - nx * w / 2, b[1] - ny * w / 2)], 2.4, op=0.9)
    # bamboo nodes
    for t in (0.55, 0.8):
        p = lerp2(a, b, t)
        brush(d, [(p[0] + nx * w * 0.6, p[1] + ny * w * 0.6), (p[0] - nx * w * 0.6, p[1] - ny * w * 0.6)], 1.8, op=0.8,
              taper=(0.3, 0.3))
    # end cap and hanging loop
    brush(d, [(b[0] + nx * w * 0.6, b[1] + ny * w * 0.6), (b[0] - nx * w * 0.6, b[1] - ny * w * 0.6)], 3, op=0.9)
    loop = ellipse_pts(b[0] + ux * 4.5, b[1] + uy * 4.5, 3.2, 2.4, n=10, rot=math.degrees(math.atan2(uy, ux)))
    outline(d, loop, 1.1, "#6b2a20", 0.85, parts=1)
    # ferrule
    f0 = lerp2(a, b, 0.27)
    fer = [(f0[0] + nx * w * 0.55, f0[1] + ny * w * 0.55), (s0[0] + nx * w * 0.55, s0[1] + ny * w * 0.55),
           (s0[0] - nx * w * 0.55, s0[1] - ny * w * 0.55), (f0[0] - nx * w * 0.55, f0[1] - ny * w * 0.55)]
    wash(d, fer, "#3b2b22", 0.9, blur=0.2)
    # hair tip: a swelling then sharp point
    hp = [lerp2(a, b, 0.27), lerp2(a, b, 0.17), lerp2(a, b, 0.06), a]
    brush(d, hp, w * 1.45, tip, tipop, taper=(0.0, 0.85), press=0.05, smooth=True)
    if tipwash:
        brush(d, hp[1:], w * 0.9, tipwash, 0.9, taper=(0.1, 0.9), press=0.05)
    highlight(d, hp[1][0] - 1.5, hp[1][1] - 1.5, 1.8, 0.8, 0.35, rot=-45)


def lerp2(a, b, t):
    return (a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t)


@icon("M1Vase", "chapter 1")
def m1vase(d):
    tag(d)
    water_dropper(d)


def water_dropper(d, glaze="#8fb8a8"):
    cx, cy = 54, 56
    body = ellipse_pts(cx, cy, 25, 20, n=18)
    shadow(d, ellipse_pts(cx + 4, cy + 20, 24, 5, n=12), 0, 0, 0.25, 2.5)
    wash(d, body, glaze, 0.9, light="#d8ece2", dark="#5d8f80", blur=0.5)
    # shading toward lower right
    flat(d, ellipse_pts(cx + 7, cy + 6, 17, 12, n=12), "#3f6e62", 0.25, 4)
    highlight(d, cx - 11, cy - 8, 7, 4, 0.55, rot=-30, blur=2)
    # neck and mouth
    neck = [(cx - 8, cy - 18), (cx - 6, cy - 25), (cx + 6, cy - 25), (cx + 8, cy - 18)]
    wash(d, neck, glaze, 0.95, dark="#6a9a8b", blur=0.3)
    flat(d, ellipse_pts(cx, cy - 25, 6.5, 2.2, n=10), "#2c3f3a", 0.85)
    brush(d, [(cx - 24, cy + 2), (cx - 22, cy + 12), (cx - 12, cy + 19), (cx + 4, cy + 21), (cx + 18, cy + 15), (cx + 25, cy + 3)], 3.2)
    brush(d, [(cx - 23, cy - 6), (cx - 16, cy - 15), (cx - 8, cy - 19)], 1.8, op=0.8)
    brush(d, [(cx + 9, cy - 18), (cx + 18, cy - 14), (cx + 24, cy - 6)], 2.2, op=0.85)
    brush(d, [(cx - 7, cy - 25), (cx, cy - 27.5), (cx + 7, cy - 25)], 1.6, op=0.85)
    # a painted sprig on the glaze
    brush(d, [(cx - 4, cy + 8), (cx + 2, cy + 2), (cx + 10, cy - 1)], 1.2, "#2f5249", 0.7)
    for p in ((cx + 3, cy + 1), (cx + 9, cy - 2), (cx - 1, cy + 5)):
        flat(d, ellipse_pts(p[0], p[1] - 2, 1.6, 3, n=8, rot=30), "#2f5249", 0.55)
    # a drop of water falling from the mouth
    drop = [(cx + 14, cy - 34), (cx + 16.5, cy - 29), (cx + 16, cy - 26), (cx + 12, cy - 26), (cx + 11.5, cy - 29)]
    wash(d, drop, "#6aa7c8", 0.8, blur=0.3)
    highlight(d, cx + 13, cy - 29, 0.9, 1.3, 0.7, blur=0.3)


def ink_stone(d, dusty):
    """A rounded ink stone seen from above at a slant, the pond carved at its far end."""
    stone = "#55535a" if not dusty else "#7a7368"
    top = rrect_pts(24, 30, 56, 44, 9)
    top = [(x + (y - 30) * -0.25 + 6, y) for x, y in top]
    side = [(p[0], p[1] + 6) for p in top]
    shadow(d, move(side, 2, 3), 0, 0, 0.3, 3)
    wash(d, side, "#26252a", 0.95, blur=0.3)
    wash(d, top, stone, 0.97, light=mix(stone, "#ffffff", 0.35), blur=0.3)
    # the raised rim and the sunken grinding face
    face = [(x * 0.8 + 11, y * 0.78 + 12) for x, y in top]
    wash(d, face, "#2c2b30" if not dusty else "#615a50", 0.85, blur=0.8)
    pond = [(40, 35), (58, 33), (68, 36), (60, 42), (44, 43)]
    flat(d, pond, "#0e0e11" if not dusty else "#474036", 0.92, 0.3)
    if not dusty:
        flat(d, [(44, 37), (58, 35.5), (64, 37), (58, 40.5), (46, 41)], "#3f5f80", 0.6, 0.6)
        highlight(d, 50, 37, 5, 1, 0.75, blur=0.4)
        highlight(d, 38, 55, 7, 3, 0.3, rot=-10, blur=2)
        flat(d, ellipse_pts(52, 60, 6, 3, n=10), "#6f93b6", 0.45, 0.8)
    outline(d, top, 2.4)
    brush(d, [side[len(side) // 4 + 1], side[len(side) // 2], side[len(side) * 3 // 4 - 1]], 2.6, smooth=False)
    brush(d, [(40, 43.5), (52, 44.5), (61, 42.5)], 1.3, op=0.7)
    brush(d, face[1:5], 1.0, op=0.5)
    if dusty:
        flat(d, top, "#e3dccd", 0.5, 2)
        for _ in range(36):
            x, y = d.rng.uniform(30, 78), d.rng.uniform(34, 70)
            dot(d, x, y, d.rng.uniform(0.4, 1.0), "#f6f1e6", d.rng.uniform(0.5, 0.9))
        dry(d, [(36, 62), (52, 58), (68, 57)], 3, "#f6f2ea", 0.55, hairs=4)
        brush(d, [(72, 32), (77, 42)], 0.6, "#8a8378", 0.6)
        brush(d, [(68, 33), (79, 37)], 0.6, "#8a8378", 0.6)


@icon("M1YanTai", "chapter 1")
def m1yantai(d):
    tag(d)
    ink_stone(d, dusty=True)


@icon("M2YanTai", "chapter 1")
def m2yantai(d):
    tag(d)
    ink_stone(d, dusty=False)


@icon("M1XuanPaper", "chapter 1")
def m1xuanpaper(d):
    tag(d)
    # a loose roll of rice paper tied with red string
    a, b = (24, 68), (80, 36)
    shadow(d, [(26, 76), (84, 44), (88, 52), (30, 84)], 0, 0, 0.22, 3)
    sheet = [(20, 60), (74, 30), (86, 46), (30, 77)]
    wash(d, sheet, "#f7f3ea", 0.95, light="#ffffff", dark="#e3dccb", blur=0.3)
    # roll ends as ellipses
    e1 = ellipse_pts(25, 69, 6, 9.5, n=14, rot=-30)
    e2 = ellipse_pts(80, 38, 6, 9.5, n=14, rot=-30)
    wash(d, e2, "#ece5d4", 0.95, blur=0.2)
    for r in (6.5, 4.2, 2.0):
        outline(d, ellipse_pts(80, 38, r * 0.63, r, n=12, rot=-30), 0.9, op=0.7, parts=1)
    flat(d, ellipse_pts(80.5, 38.5, 1.3, 2, n=8, rot=-30), "#3a3128", 0.7)
    # shading
    flat(d, [(28, 73), (82, 44), (85, 48), (31, 77)], "#b9ab8c", 0.4, 1.5, smooth=False)
    highlight(d, 48, 47, 18, 2.2, 0.55, rot=-30, blur=1.2)
    brush(d, [(21, 61), (74, 30)], 2.2, op=0.85)
    brush(d, [(30, 77), (86, 46)], 2.8)
    outline(d, e1, 2.0, parts=2)
    # a loose end of the top sheet curling over
    curl = [(60, 40), (68, 50), (64, 58), (56, 56)]
    wash(d, curl, "#fbf8f1", 0.9, blur=0.2)
    brush(d, [(60, 40), (68, 50), (64, 58), (56, 56)], 1.3, op=0.75)
    # the red string
    brush(d, [(47, 46), (50, 52), (54, 62)], 2.2, "#a8322a", 0.95)
    brush(d, [(51, 55), (44, 66), (40, 73)], 1.6, "#a8322a", 0.9, taper=(0.1, 0.6))
    brush(d, [(51, 55), (58, 64), (60, 72)], 1.6, "#a8322a", 0.9, taper=(0.1, 0.6))
    dot(d, 51, 55, 2.2, "#8d2820", 0.95)


def key_shape(d, metal, dark, bow="round", cx=50, cy=50, ang=-35, k=1.0):
    """An old lock key: ring bow, long shank, bit with teeth."""
    with d.group(f'transform="translate({cx} {cy}) rotate({ang}) scale({k})"'):
        shadow(d, [(-34, -2), (30, -2), (30, 6), (-34, 6)], 2, 5, 0.2, 2.5)
        # shank
        sh = [(-18, -3), (30, -3), (30, 3), (-18, 3)]
        wash(d, sh, metal, 0.95, dark=dark, blur=0.2)
        highlight(d, 6, -1.5, 20, 0.9, 0.45, blur=0.5)
        # bit with two teeth
        bit = [(20, 3), (30, 3), (30, 16), (26, 16), (26, 11), (23, 11), (23, 16), (20, 16)]
        wash(d, bit, metal, 0.95, dark=dark, blur=0.2)
        brush(d, [(20, 16), (20, 3)], 1.6)
        brush(d, [(30, -3), (30, 16), (26, 16), (26, 11), (23, 11), (23, 16), (20, 16)], 1.8, smooth=False,
              taper=(0.05, 0.2))
        brush(d, [(-18, -3), (30, -3)], 1.6, op=0.85)
        brush(d, [(-18, 3.2), (20, 3.2)], 2.4)
        # bow
        if bow == "round":
            ring = ellipse_pts(-27, 0, 10, 10, n=18)
            wash(d, ring, metal, 0.95, dark=dark, blur=0.2)
            flat(d, ellipse_pts(-27, 0, 5, 5, n=12), "#efe3c6", 1.0)
            flat(d, ellipse_pts(-27, 0, 5, 5, n=12), "#b59b6e", 0.3, 0.6)
            outline(d, ring, 2.4)
            outline(d, ellipse_pts(-27, 0, 5, 5, n=12), 1.4, parts=1)
            highlight(d, -31, -5, 3, 1.5, 0.45, rot=-30, blur=0.6)
        else:  # willow-leaf bow
            leaf = [(-17, 0), (-24, -9), (-36, -10), (-44, 0), (-36, 10), (-24, 9)]
            wash(d, leaf, metal, 0.95, dark=dark, blur=0.2)
            outline(d, leaf, 2.2)
            brush(d, [(-42, 0), (-30, -1), (-19, 0)], 1.2, op=0.8)
            for x in (-36, -30, -25):
                brush(d, [(x, -1), (x + 3, -6)], 0.9, op=0.7)
                brush(d, [(x, 0), (x + 3, 5)], 0.9, op=0.7)
        # collar
        brush(d, [(-17, -5), (-17, 5)], 2.6)
        brush(d, [(-13, -4), (-13, 4)], 1.6, op=0.8)


@icon("M2Key", "chapter 1")
def m2key(d):
    tag(d)
    key_shape(d, "#a88a4a", "#6e5a2e", cx=53, cy=50, ang=-35, k=1.05)
    # verdigris patches
    for p in ((44, 58), (60, 40)):
        flat(d, ellipse_pts(p[0], p[1], 3, 2, n=8), "#5f9a84", 0.5, 0.8)


@icon("M2BeanPowder", "chapter 1")
def m2beanpowder(d):
    tag(d)
    cx, cy = 54, 60
    shadow(d, ellipse_pts(cx + 3, cy + 16, 26, 5, n=12), 0, 0, 0.25, 2.5)
    # a heap of yellow bean powder in a shallow wooden bowl
    heap = [(cx - 22, cy - 2), (cx - 12, cy - 18), (cx - 2, cy - 24), (cx + 9, cy - 20), (cx + 22, cy - 3)]
    wash(d, heap + [(cx, cy + 2)], "#d9b15c", 0.95, light="#f4dfa5", dark="#b88a38", blur=0.6)
    for _ in range(26):
        x, y = d.rng.uniform(cx - 16, cx + 16), d.rng.uniform(cy - 18, cy - 3)
        dot(d, x, y, d.rng.uniform(0.4, 0.9), "#8f6a28", 0.55)
    highlight(d, cx - 8, cy - 14, 6, 3, 0.45, rot=-30, blur=1.5)
    bowl = [(cx - 27, cy - 4), (cx + 27, cy - 4), (cx + 22, cy + 10), (cx + 10, cy + 16), (cx - 10, cy + 16), (cx - 22, cy + 10)]
    wash(d, bowl, "#9a6a3c", 0.95, dark="#5e3c20", blur=0.4)
    flat(d, ellipse_pts(cx, cy - 4, 27, 4.5, n=16), "#c99c54", 0.9)
    flat(d, ellipse_pts(cx, cy - 4.5, 23, 3, n=16), "#e0bd72", 0.95)
    brush(d, [(cx - 27, cy - 4), (cx - 22, cy + 10), (cx - 10, cy + 16), (cx + 10, cy + 16), (cx + 22, cy + 10), (cx + 27, cy - 4)], 2.8)
    brush(d, [(cx - 27, cy - 4), (cx - 10, cy - 8.5), (cx + 12, cy - 8), (cx + 27, cy - 4)], 1.3, op=0.7)
    brush(d, [(cx - 18, cy + 4), (cx + 4, cy + 7)], 1, "#3a2614", 0.5)
    # three whole beans beside it
    for bx, by, r in ((cx + 24, cy + 18, 20), (cx + 30, cy + 13, -30), (cx - 28, cy + 17, 60)):
        b = ellipse_pts(bx, by, 3.6, 2.5, n=10, rot=r)
        wash(d, b, "#c79a48", 0.95, blur=0.2)
        outline(d, b, 1.0, parts=1)


@icon("M3Broom", "chapter 1")
def m3broom(d):
    tag(d)
    # bamboo handle from upper right to the head at lower left
    shadow(d, [(30, 86), (44, 62), (86, 16), (90, 20), (50, 68), (40, 90)], 2, 3, 0.18, 2.5)
    h0, h1 = (46, 62), (86, 16)
    wash(d, [(h0[0] - 2, h0[1] - 2), (h1[0] - 2, h1[1] - 2), (h1[0] + 2, h1[1] + 2), (h0[0] + 2, h0[1] + 2)], "#c7a35a", 0.95, blur=0.2)
    brush(d, [(h0[0] - 2, h0[1] - 2), (h1[0] - 2, h1[1] - 2)], 1.5, op=0.8)
    brush(d, [(h0[0] + 2, h0[1] + 2), (h1[0] + 2, h1[1] + 2)], 2.2)
    for t in (0.35, 0.7):
        p = lerp2(h0, h1, t)
        brush(d, [(p[0] - 3, p[1] - 1), (p[0] + 1, p[1] + 3)], 1.6, op=0.8)
    # binding
    brush(d, [(42, 58), (50, 66)], 4, "#6b4a2a", 0.95)
    # twigs fanning out
    rng = d.rng
    for i in range(17):
        t = i / 16
        ang = math.radians(200 + t * 70)
        L = rng.uniform(30, 38)
        ex, ey = 46 + math.cos(ang) * L, 62 - math.sin(ang) * L * -1
        ex, ey = 46 + math.cos(ang) * L * 0.95, 62 + math.sin(ang) * -L
        ex, ey = 46 - math.cos(math.radians(40 + t * 60)) * L, 62 + math.sin(math.radians(40 + t * 60)) * L
        mid = (46 + (ex - 46) * 0.5 + rng.uniform(-2, 2), 62 + (ey - 62) * 0.5 + rng.uniform(-2, 2))
        col = "#8a6a3a" if i % 3 else INK
        brush(d, [(46, 62), mid, (ex, ey)], rng.uniform(1.0, 1.8), col, 0.85, taper=(0.05, 0.7))
    wash(d, [(44, 64), (22, 70), (18, 84), (34, 92), (50, 90), (48, 70)], "#b08d52", 0.35, blur=2)


@icon("M3Shovel", "chapter 1")
def m3shovel(d):
    tag(d)
    # wooden shaft with a crossbar grip (upper right) and an iron blade (lower left)
    shadow(d, [(24, 88), (38, 64), (84, 20), (88, 24), (44, 70), (32, 92)], 2, 3, 0.2, 2.5)
    s0, s1 = (42, 64), (80, 24)
    wash(d, [(s0[0] - 2.2, s0[1] - 2.2), (s1[0] - 2.2, s1[1] - 2.2), (s1[0] + 2.2, s1[1] + 2.2), (s0[0] + 2.2, s0[1] + 2.2)],
         "#a87a48", 0.95, blur=0.2)
    brush(d, [(s0[0] - 2.2, s0[1] - 2.2), (s1[0] - 2.2, s1[1] - 2.2)], 1.4, op=0.8)
    brush(d, [(s0[0] + 2.2, s0[1] + 2.2), (s1[0] + 2.2, s1[1] + 2.2)], 2.2)
    brush(d, [(74, 18), (88, 32)], 4.2, "#7a5230", 0.95)
    brush(d, [(74, 18), (88, 32)], 1.5, op=0.8)
    blade = [(44, 58), (50, 66), (40, 86), (30, 92), (20, 88), (18, 78), (26, 66), (36, 60)]
    wash(d, blade, "#7d8288", 0.95, light="#c9ced2", dark="#4a4f55", blur=0.3)
    highlight(d, 30, 72, 5, 10, 0.45, rot=40, blur=1.8)
    flat(d, [(38, 80), (30, 90), (24, 88)], "#6b4a2a", 0.35, 1.5)
    outline(d, blade, 2.4)
    brush(d, [(41, 62), (32, 76), (25, 84)], 1.1, op=0.55)
    # a lump of earth on the blade tip
    flat(d, ellipse_pts(24, 86, 4, 2.5, n=8, rot=30), "#5b4330", 0.7, 0.5)


@icon("M3InkStick", "chapter 1")
def m3inkstick(d):
    tag(d)
    with d.group('transform="rotate(-28 54 52)"'):
        body = [(24, 44), (84, 44), (84, 60), (24, 60)]
        flat(d, move(body, 3, 5), "#2a2018", 0.25, 2.5, smooth=False)
        wash(d, body, "#2a2726", 0.98, light="#5a5550", dark="#121110", blur=0.3, smooth=False)
        # one end worn at an angle from grinding
        flat(d, [(24, 44), (30, 44), (27, 60), (24, 60)], "#0a0a0a", 0.9, smooth=False)
        highlight(d, 54, 47, 26, 1.5, 0.3, blur=0.6)
        # a gold cloud and dragon line in a sunken panel
        panel = [(40, 47), (72, 47), (72, 57), (40, 57)]
        flat(d, panel, "#000000", 0.35, 0.3, smooth=False)
        brush(d, [(43, 54), (48, 49), (53, 54), (58, 49), (63, 54), (69, 50)], 1.4, "#d4a640", 0.95, taper=(0.2, 0.4))
        dot(d, 69, 50, 1.2, "#d4a640")
        brush(d, [(42, 48.5), (71, 48.5)], 0.8, "#c89a38", 0.8)
        brush(d, [(42, 55.8), (71, 55.8)], 0.8, "#c89a38", 0.8)
        brush(d, [(24, 44), (84, 44)], 1.6, op=0.9)
        brush(d, [(84, 44), (84, 60)], 2.2)
        brush(d, [(24, 60), (84, 60)], 2.6)
        brush(d, [(24, 44), (24, 60)], 1.8)
    # a little ink smear where it was ground
    wash(d, [(18, 72), (30, 70), (34, 76), (22, 80)], "#2b2a2e", 0.35, blur=2)


# ---- shared item shapes -------------------------------------------------------------------------

COLOURS = {"red": "#c0392b", "blue": "#3a6ab0", "purple": "#7a4aa0", "yellow": "#e0b020", "white": "#f4f0e6",
           "green": "#4a8a4a"}


def symbol(d, kind, x, y, r, ink=INK, op=0.9):
    """The shape that goes with a colour, so that colour clues read without colour vision."""
    if kind == "red":        # a full dot
        dot(d, x, y, r, ink, op)
    elif kind == "blue":     # a wave
        brush(d, [(x - r * 1.3, y), (x - r * 0.6, y - r * 0.7), (x, y), (x + r * 0.6, y + r * 0.7), (x + r * 1.3, y)], r * 0.55, ink, op)
    elif kind == "purple":   # a diamond
        outline(d, [(x, y - r * 1.2), (x + r, y), (x, y + r * 1.2), (x - r, y)], r * 0.45, ink, op, parts=1)
    elif kind == "yellow":   # a triangle
        outline(d, [(x, y - r * 1.1), (x + r * 1.1, y + r * 0.8), (x - r * 1.1, y + r * 0.8)], r * 0.45, ink, op, parts=1)
    elif kind == "white":    # a ring
        outline(d, ellipse_pts(x, y, r, r, n=10), r * 0.4, ink, op, parts=1)
    elif kind == "green":    # a cross
        brush(d, [(x - r, y), (x + r, y)], r * 0.5, ink, op)
        brush(d, [(x, y - r), (x, y + r)], r * 0.5, ink, op)


def bowl(d, liquid=None, kind=None, cx=52, cy=56):
    shadow(d, ellipse_pts(cx + 3, cy + 22, 27, 5, n=12), 0, 0, 0.25, 2.5)
    body = [(cx - 28, cy - 4), (cx + 28, cy - 4), (cx + 22, cy + 12), (cx + 10, cy + 20), (cx - 10, cy + 20), (cx - 22, cy + 12)]
    wash(d, body, "#e8e2d4", 0.97, light="#ffffff", dark="#b8b0a0", blur=0.3)
    flat(d, ellipse_pts(cx + 6, cy + 10, 16, 6, n=10), "#807868", 0.25, 3)
    brush(d, [(cx - 28, cy - 4), (cx - 22, cy + 12), (cx - 10, cy + 20), (cx + 10, cy + 20), (cx + 22, cy + 12), (cx + 28, cy - 4)], 2.8)
    brush(d, [(cx - 18, cy + 4), (cx + 18, cy + 4)], 1.2, "#3a5a8a", 0.6)
    flat(d, ellipse_pts(cx, cy - 4, 28, 6, n=16), "#d8d0c0", 1)
    if liquid:
        flat(d, ellipse_pts(cx, cy - 3.5, 24, 4.5, n=16), liquid, 0.92)
        highlight(d, cx - 10, cy - 5, 6, 1.2, 0.55, blur=0.6)
    outline(d, ellipse_pts(cx, cy - 4, 28, 6, n=16), 1.8, parts=2)
    if kind:
        flat(d, ellipse_pts(cx, cy + 10, 7, 6, n=10), "#fbf8f0", 0.9)
        symbol(d, kind, cx, cy + 10, 3.6, COLOURS[kind] if kind != "white" else "#6a6a6a")


def box(d, wood="#8a4a2a", lid=None, cx=52, cy=54, w=54, h=34, depth=12):
    x0, y0 = cx - w / 2, cy - h / 2
    front = [(x0, y0 + depth), (x0 + w, y0 + depth), (x0 + w, y0 + depth + h), (x0, y0 + depth + h)]
    top = [(x0, y0 + depth), (x0 + 10, y0), (x0 + w + 10, y0), (x0 + w, y0 + depth)]
    side = [(x0 + w, y0 + depth), (x0 + w + 10, y0), (x0 + w + 10, y0 + h), (x0 + w, y0 + depth + h)]
    flat(d, move(front + side[2:3], 3, 4), "#2a2018", 0.28, 3, smooth=False)
    wash(d, front, wood, 0.97, light=mix(wood, "#ffffff", 0.25), blur=0.2, smooth=False)
    wash(d, side, mix(wood, "#000000", 0.35), 0.97, blur=0.2, smooth=False)
    wash(d, top, lid or mix(wood, "#ffffff", 0.2), 0.97, light=mix(lid or wood, "#ffffff", 0.45), blur=0.2, smooth=False)
    for p in (front, top, side):
        outline(d, p, 2.0, op=0.85, parts=2)
    return x0, y0, w, h, depth


def paper_sheet(d, pts, tint="#f6f0e2"):
    wash(d, pts, tint, 0.98, light="#ffffff", dark=mix(tint, "#a89878", 0.2), blur=0.2, smooth=False)
    outline(d, pts, 1.6, op=0.8, parts=2)


def fragment(d, tint, seed_kind, cold):
    """A torn fragment of a painted scroll, with a piece of landscape on it."""
    rng = d.rng
    loop = [(24, 26), (78, 20), (84, 58), (76, 82), (30, 84), (20, 56)]
    loop = [(x + rng.uniform(-5, 5), y + rng.uniform(-5, 5)) for x, y in loop]
    pts = torn(loop, 1.4, rng, step=2.2)
    flat(d, poly_d(move(pts, 2, 3)), "#2a2018", 0.3, 2.5)
    base = "#dfe4e6" if cold else "#f3e6c8"
    wash(d, poly_d(pts), base, 0.98, light="#ffffff", blur=0.2)
    c = d.clip(poly_d(pts))
    with d.group(f'clip-path="url(#{c})"'):
        k = seed_kind % 4
        if k == 0:
            wash(d, [(10, 80), (34, 44), (50, 58), (66, 30), (92, 70), (92, 92), (10, 92)], tint, 0.6, blur=1.5)
            dry(d, [(34, 44), (50, 58), (66, 30)], 3, INK, 0.6, hairs=3)
        elif k == 1:
            brush(d, [(30, 90), (36, 60), (32, 30)], 3.5, INK, 0.8)
            for y in (40, 52, 64):
                brush(d, [(34, y), (50, y - 8), (62, y - 4)], 4, tint, 0.75, taper=(0.1, 0.9))
        elif k == 2:
            brush(d, [(14, 60), (40, 52), (66, 60), (92, 52)], 6, tint, 0.55)
            brush(d, [(14, 72), (40, 64), (66, 72), (92, 64)], 4, tint, 0.4)
            brush(d, [(40, 40), (62, 36)], 2, INK, 0.7)
        else:
            brush(d, [(20, 40), (50, 30), (84, 40)], 5, INK, 0.8)
            wash(d, [(26, 42), (80, 42), (80, 80), (26, 80)], tint, 0.5, blur=2, smooth=False)
            brush(d, [(30, 42), (30, 80)], 2, INK, 0.7)
            brush(d, [(76, 42), (76, 80)], 2, INK, 0.7)
        if cold:
            for _ in range(7):
                x, y = rng.uniform(20, 84), rng.uniform(20, 80)
                brush(d, [(x, y), (x - 3, y + 9)], 0.8, "#2a3a4a", 0.5)
        else:
            flat(d, ellipse_pts(70, 30, 8, 8, n=10), "#e8a040", 0.5, 2)
    grain(d, poly_d(pts), 0.35, fibres=False)
    brush(d, pts[: len(pts) // 2], 1.2, "#6a5a48", 0.5, smooth=False)


def spell_figure(idx):
    """The segments (pairs of pad points 1-9) of spell figure idx."""
    return [
        [(1, 2), (2, 3), (3, 6), (6, 9), (8, 9), (7, 8), (4, 7), (1, 4)],
        [(1, 2), (2, 3), (1, 5), (5, 9), (3, 5), (5, 7)],
        [(2, 4), (2, 6), (4, 8), (6, 8)],
        [(1, 4), (1, 5), (3, 5), (3, 6), (4, 7), (5, 7), (6, 9), (8, 9)],
        [(1, 2), (2, 3), (3, 5), (5, 7), (7, 8), (8, 9)],
    ][idx]


def draw_figure(d, idx, x0, y0, cell, w, ink="#c0392b", dots=True):
    def at(n):
        n -= 1
        return (x0 + (n % 3) * cell, y0 + (n // 3) * cell)
    if dots:
        for n in range(1, 10):
            p = at(n)
            dot(d, p[0], p[1], w * 0.45, "#6a5a48", 0.5)
    for a, b in spell_figure(idx):
        brush(d, [at(a), at(b)], w, ink, 0.92, taper=(0.15, 0.2), press=0.12)


def spell_paper(d, idx=None):
    pts = [(34, 12), (70, 10), (72, 90), (32, 90)]
    pts = rotate(pts, 8, 52, 50)
    flat(d, poly_d(move(pts, 2.5, 3)), "#2a2018", 0.25, 2.5)
    wash(d, pts, "#ecd27a", 0.97, light="#f8e8a8", dark="#d8b450", blur=0.2, smooth=False)
    grain(d, poly_d(pts), 0.35, "#6a4a10", fibres=False)
    outline(d, pts, 1.6, "#8a6a20", 0.8, parts=2)
    with d.group('transform="rotate(8 52 50)"'):
        brush(d, [(38, 17), (66, 16)], 1.6, "#c0392b", 0.7)
        brush(d, [(38, 84), (66, 84)], 1.6, "#c0392b", 0.7)
        if idx is not None:
            draw_figure(d, idx, 39, 33, 13, 3.4)
            dot(d, 52, 78, 3, "#c0392b")


def mask_half(d, side):
    """Half of an opera mask: side -1 the left half, 1 the right half."""
    cx = 52 + side * -10
    s = side
    outer = [(cx, 18), (cx + s * 22, 22), (cx + s * 32, 40), (cx + s * 30, 62), (cx + s * 18, 80), (cx, 86)]
    pts = outer + [(cx, 18)]
    flat(d, poly_d(move(pts, 3, 4)), "#2a2018", 0.25, 2.5)
    wash(d, pts, "#c0392b", 0.97, light="#e87060", blur=0.3, smooth=False)
    eye = ellipse_pts(cx + s * 14, 44, 8, 5, n=12, rot=s * -12)
    wash(d, eye, "#f4efe4", 0.98, blur=0.2)
    brush(d, [(cx + s * 4, 36), (cx + s * 14, 30), (cx + s * 28, 36)], 3.4)
    flat(d, ellipse_pts(cx + s * 14, 44, 3, 3, n=8), INK, 0.9)
    wash(d, [(cx, 56), (cx + s * 8, 60), (cx + s * 6, 70), (cx, 72)], "#1a1714", 0.9, blur=0.2, smooth=False)
    brush(d, [(cx + s * 8, 74), (cx + s * 20, 66), (cx + s * 28, 54)], 2.4, "#e0b040", 0.9)
    brush(d, [(cx, 20), (cx, 84)], 3, op=0.9)
    outline(d, pts, 2.2, parts=2)
    highlight(d, cx + s * 18 - 6, 30, 6, 2, 0.4, rot=-20, blur=1)


def puppet(d, who):
    """A leather shadow puppet on its rods: grandmother, scholar or fox."""
    col = "#a8603a"
    brush(d, [(40, 86), (48, 60)], 1.4, "#5a3a20", 0.9)
    brush(d, [(66, 90), (58, 56)], 1.4, "#5a3a20", 0.9)
    if who == "fox":
        body = [(30, 66), (44, 50), (62, 48), (72, 56), (70, 70), (50, 72)]
        wash(d, body, col, 0.9, blur=0.2)
        head = [(62, 48), (70, 34), (74, 22), (78, 34), (84, 30), (82, 44), (88, 50), (76, 54)]
        wash(d, head, col, 0.9, blur=0.2)
        outline(d, head, 1.6, parts=2)
        tail = [(30, 66), (18, 50), (22, 36), (30, 44), (34, 58)]
        wash(d, tail, col, 0.9, blur=0.2)
        outline(d, tail, 1.6, parts=1)
        outline(d, body, 1.8, parts=2)
        dot(d, 78, 42, 1.5, "#f4e8c8")
    else:
        robe = [(36, 80), (40, 48), (52, 40), (64, 48), (70, 80)]
        wash(d, robe, col if who == "scholar" else "#8a7060", 0.9, blur=0.2)
        head = ellipse_pts(53, 30, 8, 9, n=12)
        wash(d, head, col, 0.9, blur=0.2)
        outline(d, head, 1.6, parts=1)
        outline(d, robe, 1.8, parts=2)
        # cut-out patterns in the leather
        for y in (54, 64):
            flat(d, ellipse_pts(53, y, 3, 2, n=8), "#f4e8c8", 0.9)
        if who == "scholar":
            wash(d, [(44, 24), (62, 24), (60, 18), (46, 18)], INK, 0.9, blur=0.1, smooth=False)
            brush(d, [(44, 22), (36, 18)], 1.6)
            brush(d, [(62, 22), (70, 18)], 1.6)
        else:
            flat(d, ellipse_pts(46, 26, 5, 5, n=8), "#6a6a6a", 0.95)
            brush(d, [(40, 30), (52, 22)], 1.6, "#8a5a32")
            brush(d, [(64, 50), (70, 58)], 1.6, op=0.8)
    brush(d, [(40, 86), (48, 60)], 1.0, INK, 0.7)


# ---- chapter 2: the rain ------------------------------------------------------------------------

@icon("M7Sword", "chapter 2")
def m7sword(d):
    tag(d)
    shadow(d, [(22, 84), (80, 22), (84, 26), (26, 88)], 2, 4, 0.2, 2.5)
    blade = [(36, 66), (80, 20), (84, 18), (82, 24), (40, 70)]
    wash(d, blade, "#b8c0c8", 0.97, light="#eef2f4", dark="#7a848e", blur=0.2, smooth=False)
    brush(d, [(37, 67), (82, 20)], 1.0, op=0.5)
    brush(d, [(40, 70), (82, 24), (84, 18)], 1.8, smooth=False)
    brush(d, [(36, 66), (80, 20)], 1.4, op=0.8, smooth=False)
    guard = [(30, 62), (36, 56), (46, 66), (40, 72)]
    wash(d, guard, "#c9a040", 0.97, blur=0.2, smooth=False)
    outline(d, guard, 1.6, parts=1)
    brush(d, [(34, 68), (22, 80)], 6, "#4a2a1a", 0.97, taper=(0.05, 0.05))
    for t in range(3):
        brush(d, [(31 - t * 4, 67 + t * 4), (35 - t * 4, 71 + t * 4)], 1.2, "#c9a040", 0.9)
    dot(d, 20, 82, 3, "#c9a040")
    brush(d, [(20, 84), (16, 92), (22, 96)], 1.6, "#b23a2e", 0.9, taper=(0.1, 0.7))


@icon("M6Key", "chapter 2")
def m6key(d):
    tag(d)
    key_shape(d, "#6e6a64", "#3e3a36", cx=53, cy=50, ang=-30, k=1.0)
    for p in ((42, 60), (58, 44), (66, 38)):
        flat(d, ellipse_pts(p[0], p[1], 3.5, 2, n=8), "#a0522d", 0.6, 0.8)


@icon("M6Gear", "chapter 2")
def m6gear(d):
    tag(d)
    pts = []
    for i in range(24):
        a = math.radians(i * 15)
        r = 30 if (i // 2) % 2 == 0 else 24
        pts.append((54 + math.cos(a) * r, 52 + math.sin(a) * r))
    shadow(d, pts, 2.5, 3.5, 0.25, 2.5)
    wash(d, pts, "#a88a4a", 0.97, light="#e0c890", dark="#6e5a2e", blur=0.2, smooth=False)
    outline(d, pts, 2.2, parts=2)
    flat(d, ellipse_pts(54, 52, 9, 9, n=12), "#efe3c6", 1)
    outline(d, ellipse_pts(54, 52, 9, 9, n=12), 2, parts=1)
    outline(d, ellipse_pts(54, 52, 17, 17, n=14), 1.2, op=0.6, parts=1)
    highlight(d, 44, 40, 6, 3, 0.45, rot=-40, blur=1.2)


@icon("M6FireSuriko", "chapter 2")
def m6firesuriko(d):
    tag(d)
    fire_striker(d)


def fire_striker(d):
    # a steel striker (a C of steel in a leather grip) and a flint, with a spark
    steel = [(24, 60), (30, 46), (76, 46), (82, 60), (74, 56), (32, 56)]
    shadow(d, steel, 2, 4, 0.25, 2.5)
    wash(d, steel, "#6e767e", 0.97, light="#b8c0c8", blur=0.2, smooth=False)
    outline(d, steel, 2.0, parts=2)
    grip = [(36, 46), (70, 46), (66, 30), (40, 30)]
    wash(d, grip, "#8a4a2a", 0.97, light="#b87a4a", blur=0.2, smooth=False)
    outline(d, grip, 1.8, parts=2)
    for x in (46, 53, 60):
        brush(d, [(x, 31), (x + 1, 45)], 1.2, "#f0d8a0", 0.7)
    flint = [(52, 66), (66, 62), (72, 74), (60, 84), (48, 78)]
    wash(d, flint, "#d8d0c0", 0.97, dark="#8a8478", blur=0.2, smooth=False)
    outline(d, flint, 1.6, parts=1)
    for a in (200, 230, 260):
        x, y = 50 + math.cos(math.radians(a)) * 12, 64 + math.sin(math.radians(a)) * 12
        brush(d, [(50, 64), (x, y)], 1.6, "#f0a020", 0.95, taper=(0.1, 0.8))
    dot(d, 50, 64, 2, "#ffd060")


@icon("M6RightMask", "chapter 2")
def m6rightmask(d):
    tag(d)
    mask_half(d, 1)


@icon("M7LeftMask", "chapter 2")
def m7leftmask(d):
    tag(d)
    mask_half(d, -1)


@icon("M7LampNote", "chapter 2")
def m7lampnote(d):
    tag(d)
    pts = rotate([(24, 28), (82, 26), (84, 74), (26, 78)], -4, 54, 52)
    paper_sheet(d, pts)
    for i in range(6):
        x = 32 + i * 9.5
        flat(d, ellipse_pts(x, 44, 3.4, 5, n=10), "#c8402e", 0.9)
        outline(d, ellipse_pts(x, 44, 3.4, 5, n=10), 1, parts=1)
    brush(d, [(30, 62), (50, 60), (76, 62)], 1.3, op=0.6)
    dot(d, 54, 66, 2.2, "#b23a2e")


@icon("JigsawBoard1", "chapter 2")
def jigsawboard1(d):
    tag(d)
    tray(d, cold=True)


def tray(d, cold):
    fr = [(20, 24), (86, 24), (86, 80), (20, 80)]
    shadow(d, fr, 2.5, 3.5, 0.28, 2.5)
    wash(d, fr, "#6a4a2a", 0.97, light="#9a7048", blur=0.2, smooth=False)
    inner = [(27, 31), (79, 31), (79, 73), (27, 73)]
    wash(d, inner, "#c8ccd0" if cold else "#f0e2c0", 0.95, blur=0.2, smooth=False)
    if cold:
        for x in range(5):
            for y in range(3):
                outline(d, [(28 + x * 10.2, 32 + y * 13.6), (37 + x * 10.2, 32 + y * 13.6), (37 + x * 10.2, 44 + y * 13.6),
                            (28 + x * 10.2, 44 + y * 13.6)], 0.8, "#4a5058", 0.7, parts=1)
    else:
        for p in ([(27, 31), (48, 31), (44, 52), (27, 50)], [(48, 31), (79, 31), (79, 48), (58, 50)],
                  [(27, 50), (44, 52), (50, 73), (27, 73)], [(44, 52), (58, 50), (66, 73), (50, 73)],
                  [(58, 50), (79, 48), (79, 73), (66, 73)]):
            outline(d, p, 1.0, "#7a5a3a", 0.7, parts=1)
    outline(d, fr, 2.4, parts=2)
    outline(d, inner, 1.4, op=0.7, parts=2)


# ---- chapter 3 ----------------------------------------------------------------------------------

@icon("M5Candle", "chapter 3")
def m5candle(d):
    tag(d)
    g = d.radgrad([(0, "#fff0c0", 0.8), (1, "#ffb040", 0)])
    d.add(f'<circle cx="54" cy="26" r="18" fill="url(#{g})"/>')
    body = [(44, 36), (62, 36), (62, 80), (44, 80)]
    shadow(d, body, 3, 4, 0.25, 2.5)
    wash(d, body, "#c0392b", 0.97, light="#e87060", blur=0.2, smooth=False)
    brush(d, [(44, 36), (44, 80)], 1.8, smooth=False)
    brush(d, [(62, 36), (62, 80)], 2.4, smooth=False)
    flat(d, ellipse_pts(53, 36, 9, 2.5, n=12), "#e06a58", 1)
    brush(d, [(48, 36), (47, 48)], 2.4, "#e06a58", 0.9, taper=(0.1, 0.9))
    brush(d, [(53, 36), (53, 30)], 1.2)
    flame = [(53, 14), (58, 24), (56, 31), (50, 31), (48, 24)]
    wash(d, flame, "#f08a2a", 0.97, light="#fff2a0", blur=0.5)
    base = [(38, 80), (68, 80), (70, 86), (36, 86)]
    wash(d, base, "#8a6a3a", 0.97, blur=0.2, smooth=False)
    outline(d, base, 1.6, parts=1)


@icon("M4Box", "chapter 3")
def m4box(d):
    tag(d)
    x0, y0, w, h, dp = box(d, "#6a4a34", cx=50, cy=50, w=52, h=32)
    for i in range(5):
        x = x0 + 6 + i * 10
        brush(d, [(x + 8, y0 + 1), (x, y0 + dp), (x, y0 + dp + h)], 1.4, "#c0392b", 0.95)


@icon("M4StudyKey", "chapter 3")
def m4studykey(d):
    tag(d)
    key_shape(d, "#c9a040", "#8a6a20", cx=53, cy=50, ang=-40, k=1.0)
    brush(d, [(34, 66), (28, 78), (34, 86)], 1.8, "#3a6ab0", 0.9, taper=(0.1, 0.7))


@icon("M2WindowPen", "chapter 3")
def m2windowpen(d):
    tag(d)
    brushpen(d, "#7a3a2a", fine=True)


@icon("M11Map", "chapter 3")
def m11map(d):
    """(not an item of the table; kept out)"""


del ICONS["M11Map"]


# ---- chapter 4 ----------------------------------------------------------------------------------

@icon("M10Book", "chapter 4")
def m10book(d):
    tag(d)
    book(d, "#b23a2e", figure=0)


def book(d, cover, figure=None, pages=False):
    c = [(26, 24), (78, 22), (80, 80), (28, 82)]
    shadow(d, c, 2.5, 3.5, 0.28, 2.5)
    flat(d, [(30, 80), (80, 78), (80, 83), (30, 86)], "#f4ecd8", 1, smooth=False)
    brush(d, [(30, 84), (80, 81)], 1.2, op=0.6)
    wash(d, c, cover, 0.97, light=mix(cover, "#ffffff", 0.3), blur=0.2, smooth=False)
    outline(d, c, 2.2, parts=2)
    for y in (30, 44, 58, 72):
        brush(d, [(30, y), (34, y)], 1.6, "#e8d8b0", 0.9)
    brush(d, [(34, 24), (36, 81)], 1.2, "#e8d8b0", 0.8)
    label = [(50, 30), (70, 29), (71, 60), (51, 61)]
    wash(d, label, "#f0e2c0", 0.97, blur=0.2, smooth=False)
    outline(d, label, 1.2, op=0.7, parts=1)
    if figure is not None:
        draw_figure(d, figure, 55, 36, 5.6, 1.6, dots=False)
    elif pages:
        for y in (38, 45, 52):
            brush(d, [(55, y), (66, y)], 1.1, op=0.7)


@icon("M10RedBowl", "chapter 4")
def m10redbowl(d):
    tag(d)
    bowl(d, COLOURS["red"], "red")


@icon("M8Rope", "chapter 4")
def m8rope(d):
    tag(d)
    for i, r in enumerate((26, 20, 14)):
        loop = ellipse_pts(52, 54, r, r * 0.72, n=18)
        brush(d, loop + [loop[0]], 5, "#b08850", 0.95, taper=(0.05, 0.05), smooth=True)
        brush(d, loop[:10], 1.2, op=0.6)
    brush(d, [(76, 58), (84, 72), (80, 84)], 4.5, "#b08850", 0.95, taper=(0.05, 0.5))
    for t in range(10):
        a = math.radians(t * 36)
        x, y = 52 + math.cos(a) * 26, 54 + math.sin(a) * 18.7
        brush(d, [(x - 1.5, y - 1.5), (x + 1.5, y + 1.5)], 0.9, op=0.7)


@icon("M8Fish", "chapter 4")
def m8fish(d):
    tag(d)
    fish(d)


def fish(d, col="#e07030"):
    body = [(22, 54), (36, 40), (58, 36), (74, 44), (84, 34), (86, 54), (84, 72), (74, 62), (58, 68), (36, 66)]
    shadow(d, body, 2, 4, 0.22, 2.5)
    wash(d, body, col, 0.95, light="#f8c080", blur=0.3)
    outline(d, body, 2.2, parts=2)
    for x in (44, 52, 60):
        brush(d, ellipse_pts(x, 52, 5, 8, -60, 60, n=5), 1, op=0.5)
    dot(d, 32, 50, 2.4)
    brush(d, [(26, 58), (32, 60)], 1.2)
    brush(d, [(50, 38), (56, 28), (64, 38)], 1.8, op=0.8)


@icon("M5SpellPaper1", "chapter 4")
def m5sp1(d):
    tag(d)
    spell_paper(d)


for _i in range(2, 6):
    def _sp(d):
        tag(d)
        spell_paper(d)
    ICONS[f"M5SpellPaper{_i}"] = (_sp, "chapter 5")


for _i in range(5):
    def _spell(d, i=_i):
        tag(d)
        spell_paper(d, i)
    ICONS[f"M5Spell{_i + 1}"] = (_spell, "chapter 5")


@icon("M10RedPen", "chapter 4")
def m10redpen(d):
    tag(d)
    brushpen(d, "#7a3a2a", fine=True, tipwash=COLOURS["red"])
    symbol(d, "red", 72, 70, 4, COLOURS["red"])


# ---- chapter 5 ----------------------------------------------------------------------------------

@icon("M1Abacus", "chapter 5")
def m1abacus(d):
    tag(d)
    abacus(d, 20, 26, 64, 50, (2, 3, 5, 6))


def abacus(d, x, y, w, h, counts):
    fr = [(x, y), (x + w, y), (x + w, y + h), (x, y + h)]
    shadow(d, fr, 2, 3, 0.25, 2.5)
    n = len(counts)
    bar = y + h * 0.3
    for i, c in enumerate(counts):
        rx = x + w * (i + 0.5) / n
        brush(d, [(rx, y + 2), (rx, y + h - 2)], max(1, w * 0.015), "#5a3a20", 0.9, taper=(0, 0))
        # the lower beads: c of them pushed up to the bar (one heavenly bead above stays up)
        bw, bh = w / n * 0.36, h * 0.045
        for k in range(c):
            by = bar + bh * (1.2 + k * 2.05)
            flat(d, ellipse_pts(rx, by, bw, bh, n=10), "#8a4a2a", 0.97)
            outline(d, ellipse_pts(rx, by, bw, bh, n=10), max(0.8, w * 0.012), parts=1)
        for k in range(6 - c):
            by = y + h - bh * (1.2 + k * 2.05)
            flat(d, ellipse_pts(rx, by, bw, bh, n=10), "#c8a070", 0.6)
    outline(d, fr, max(2, w * 0.03), "#4a2a1a", 0.95, parts=2)
    brush(d, [(x, bar), (x + w, bar)], max(1.8, w * 0.025), "#4a2a1a", 0.95)


@icon("M6TableBox", "chapter 5")
def m6tablebox(d):
    tag(d)
    x0, y0, w, h, dp = box(d, "#3a2a22", lid="#6a3a2a", cx=50, cy=50, w=52, h=32)
    for i, kind in enumerate(("crane", "plum", "bat", "carp")):
        cx = x0 + 8 + i * 12
        flat(d, ellipse_pts(cx, y0 + dp + 16, 4.5, 4.5, n=10), "#c9a040", 0.9)
        outline(d, ellipse_pts(cx, y0 + dp + 16, 4.5, 4.5, n=10), 1, parts=1)


@icon("M6Key2", "chapter 5")
def m6key2(d):
    tag(d)
    key_shape(d, "#8a9a6a", "#4a5a3a", bow="leaf", cx=55, cy=50, ang=-35, k=0.95)


for _n, _k in (("M6PaintBlock1", 1), ("M6PaintBlock2", 2), ("M1PaintBlock3", 3), ("M1PaintBlock4", 4)):
    def _pb(d, k=_k):
        tag(d)
        paint_block(d, k)
    ICONS[_n] = (_pb, "chapter 5")


def paint_block(d, k):
    """A wooden block with a painted piece of a picture; the block's number is shown as dots."""
    x0, y0, w, h, dp = box(d, "#c8a070", lid="#e0c090", cx=50, cy=50, w=40, h=36, depth=10)
    face = [(x0 + 4, y0 + dp + 4), (x0 + w - 4, y0 + dp + 4), (x0 + w - 4, y0 + dp + h - 4), (x0 + 4, y0 + dp + h - 4)]
    wash(d, face, "#f4ecd8", 0.95, blur=0.2, smooth=False)
    fx, fy = x0 + 4, y0 + dp + 4
    if k == 1:
        wash(d, [(fx, fy + 28), (fx + 12, fy + 10), (fx + 20, fy + 18), (fx + 32, fy + 6), (fx + 32, fy + 28)], "#5a7a6a", 0.8, blur=0.4)
    elif k == 2:
        brush(d, [(fx + 2, fy + 14), (fx + 10, fy + 10), (fx + 20, fy + 16), (fx + 30, fy + 12)], 3, "#3a6ab0", 0.8)
        brush(d, [(fx + 2, fy + 22), (fx + 10, fy + 18), (fx + 20, fy + 24), (fx + 30, fy + 20)], 2.4, "#3a6ab0", 0.7)
    elif k == 3:
        flat(d, ellipse_pts(fx + 16, fy + 14, 8, 8, n=12), "#e0a040", 0.85, 0.5)
    else:
        brush(d, [(fx + 6, fy + 28), (fx + 10, fy + 16), (fx + 8, fy + 4)], 2.4, INK, 0.85)
        for p in ((fx + 14, fy + 8), (fx + 20, fy + 14), (fx + 12, fy + 20)):
            flat(d, ellipse_pts(p[0], p[1], 3, 3, n=8), "#e08a9a", 0.85)
    for i in range(k):
        dot(d, x0 + 14 + i * 5, y0 + 5, 1.6, "#b23a2e")


@icon("M3Bamboo", "chapter 5")
def m3bamboo(d):
    tag(d)
    pole(d, hook=False)


@icon("M3BroomHook", "chapter 5")
def m3broomhook(d):
    tag(d)
    pole(d, hook=True)


def pole(d, hook):
    a, b = (22, 84), (80, 20)
    shadow(d, [(a[0], a[1]), (b[0], b[1]), (b[0] + 4, b[1] + 3), (a[0] + 4, a[1] + 3)], 2, 3, 0.2, 2)
    brush(d, [a, b], 7, "#7a9a4a", 0.95, taper=(0.02, 0.05), press=0.05)
    brush(d, [(a[0] - 2.5, a[1] - 2.5), (b[0] - 2.5, b[1] - 2.5)], 1.2, op=0.7)
    brush(d, [(a[0] + 2.8, a[1] + 2.8), (b[0] + 2.8, b[1] + 2.8)], 1.8)
    for t in (0.2, 0.45, 0.7):
        p = lerp2(a, b, t)
        brush(d, [(p[0] - 4, p[1] - 2), (p[0] + 2, p[1] + 4)], 2, op=0.85)
    if hook:
        hook_shape(d, b[0] - 2, b[1] + 2, 0.6)
        brush(d, [(b[0] - 8, b[1] + 4), (b[0] - 2, b[1] + 10)], 2.4, "#b08850", 0.95)


def hook_shape(d, x, y, k=1.0):
    pts = [(x, y), (x + 6 * k, y - 10 * k), (x + 16 * k, y - 10 * k), (x + 20 * k, y + 2 * k), (x + 14 * k, y + 12 * k), (x + 8 * k, y + 8 * k)]
    brush(d, pts, 4.2 * k, "#4a4a50", 0.97, taper=(0.05, 0.6))
    brush(d, pts[:4], 1.2 * k, "#a0a8b0", 0.6, taper=(0.1, 0.5))


@icon("M8Hook", "chapter 5")
def m8hook(d):
    tag(d)
    brush(d, [(52, 14), (52, 40)], 2.2, "#b08850", 0.95)
    outline(d, ellipse_pts(52, 42, 4, 4, n=10), 2, parts=1)
    hook_shape(d, 38, 60, 1.5)
    brush(d, [(52, 46), (50, 60), (44, 70)], 4.5, "#4a4a50", 0.97, taper=(0.1, 0.1))


@icon("M3BlackChess", "chapter 5")
def m3blackchess(d):
    tag(d)
    stone(d, "#1e1c1c", "#5a5654")


@icon("M3WhiteChess", "chapter 5")
def m3whitechess(d):
    tag(d)
    stone(d, "#f4f0e8", "#ffffff")


def stone(d, col, light):
    e = ellipse_pts(54, 54, 26, 20, n=18)
    shadow(d, e, 2.5, 4, 0.3, 2.5)
    wash(d, e, col, 0.98, light=light, dark=mix(col, "#000000", 0.3), blur=0.3)
    outline(d, e, 2.2, parts=2)
    highlight(d, 44, 46, 8, 4, 0.55, rot=-25, blur=1.5)


@icon("M2Table2Paper", "chapter 5")
def m2table2paper(d):
    tag(d)
    pts = rotate([(24, 26), (82, 24), (84, 76), (26, 80)], -4, 54, 52)
    paper_sheet(d, pts)
    with d.group('transform="rotate(-4 54 52)"'):
        for i, n in enumerate((8, 5, 6, 7)):
            glyph(d, n, 33 + i * 13, 52, 5.2, 1.3)


def glyph(d, n, cx, cy, s, w):
    """An abstract seal-script sign made of exactly n brush strokes (the stroke count is the clue)."""
    rng = d.rng
    strokes = [
        [(-1, -1), (1, -1)], [(-1, 0), (1, 0)], [(-1, 1), (1, 1)], [(0, -1.3), (0, 1.3)],
        [(-1, -1), (-1, 1)], [(1, -1), (1, 1)], [(-0.6, -0.5), (0.6, 0.5)], [(0.6, -0.5), (-0.6, 0.5)],
    ]
    order = {8: [0, 1, 2, 3, 4, 5, 6, 7], 5: [0, 2, 3, 6, 7], 6: [0, 1, 2, 4, 5, 3], 7: [0, 1, 2, 3, 4, 5, 6]}[n]
    for k in order:
        (x0, y0), (x1, y1) = strokes[k]
        brush(d, [(cx + x0 * s, cy + y0 * s * 1.5), (cx + x1 * s, cy + y1 * s * 1.5)], w, INK, 0.9, taper=(0.2, 0.4))


@icon("M2FlowerWhite", "chapter 5")
def m2flowerwhite(d):
    tag(d)
    flower(d, "white")


@icon("M1FlowerPurple", "chapter 5")
def m1flowerpurple(d):
    tag(d)
    flower(d, "purple")


@icon("M5FlowerYellow", "chapter 5")
def m5floweryellow(d):
    tag(d)
    flower(d, "yellow")


@icon("M4FlowerBlue", "chapter 5")
def m4flowerblue(d):
    tag(d)
    flower(d, "blue")


def flower(d, kind):
    """A flower cut with its stem; each colour has its own flower shape."""
    col = COLOURS[kind]
    brush(d, [(36, 88), (44, 66), (52, 46)], 2.6, "#4a6a3a", 0.95)
    leaf = [(42, 70), (30, 62), (24, 66), (34, 74)]
    wash(d, leaf, "#6a9a4a", 0.9, blur=0.2)
    brush(d, [(42, 70), (30, 64), (24, 66)], 1.4, op=0.8)
    cx, cy = 56, 40
    if kind == "white":      # plum: five round petals
        for i in range(5):
            a = math.radians(i * 72 - 90)
            p = ellipse_pts(cx + math.cos(a) * 10, cy + math.sin(a) * 10, 8, 8, n=10)
            wash(d, p, "#fbf8f0", 0.98, dark="#e0dcd0", blur=0.2)
            outline(d, p, 1.3, op=0.8, parts=1)
    elif kind == "purple":   # bellflower: five pointed petals
        for i in range(5):
            a = math.radians(i * 72 - 90)
            p = [(cx, cy), (cx + math.cos(a - 0.4) * 12, cy + math.sin(a - 0.4) * 12), (cx + math.cos(a) * 20, cy + math.sin(a) * 20),
                 (cx + math.cos(a + 0.4) * 12, cy + math.sin(a + 0.4) * 12)]
            wash(d, p, col, 0.95, blur=0.2, smooth=False)
            outline(d, p, 1.2, op=0.8, parts=1)
    elif kind == "yellow":   # chrysanthemum: many thin petals
        for i in range(16):
            a = math.radians(i * 22.5)
            brush(d, [(cx + math.cos(a) * 4, cy + math.sin(a) * 4), (cx + math.cos(a) * 19, cy + math.sin(a) * 19)], 4.5, col, 0.95, taper=(0.3, 0.6))
            brush(d, [(cx + math.cos(a) * 6, cy + math.sin(a) * 6), (cx + math.cos(a) * 18, cy + math.sin(a) * 18)], 0.8, "#8a6a10", 0.7)
    else:                    # iris: three falls and three standards
        for i in range(3):
            a = math.radians(i * 120 + 90)
            p = [(cx, cy), (cx + math.cos(a - 0.5) * 14, cy + math.sin(a - 0.5) * 14), (cx + math.cos(a) * 22, cy + math.sin(a) * 22),
                 (cx + math.cos(a + 0.5) * 14, cy + math.sin(a + 0.5) * 14)]
            wash(d, p, col, 0.95, blur=0.2)
            outline(d, p, 1.3, op=0.8, parts=1)
            a2 = math.radians(i * 120 - 30)
            q = [(cx, cy), (cx + math.cos(a2) * 14, cy + math.sin(a2) * 14)]
            brush(d, q, 5, mix(col, "#ffffff", 0.3), 0.95)
    flat(d, ellipse_pts(cx, cy, 3.5, 3.5, n=8), "#e0a020" if kind != "yellow" else "#8a5a10", 0.95)
    symbol(d, kind, 78, 74, 4, col if kind != "white" else "#6a6a6a")


@icon("M5BowlWater", "chapter 5")
def m5bowlwater(d):
    tag(d)
    bowl(d, "#9ac0d8")


@icon("M3PoolBox", "chapter 5")
def m3poolbox(d):
    tag(d)
    box(d, "#5a7a4a", lid="#7a9a5a", cx=50, cy=50, w=50, h=30)
    flat(d, ellipse_pts(44, 30, 10, 4, n=10), "#9ac0d8", 0.6, 0.5)
    brush(d, [(66, 22), (72, 30), (64, 34)], 1.6, "#4a7a3a", 0.8)


@icon("M8PoolBox", "chapter 5")
def m8poolbox(d):
    tag(d)
    box(d, "#4a5a64", lid="#6a7a84", cx=50, cy=50, w=50, h=30)
    for x in (34, 46, 58):
        brush(d, [(x, 40), (x - 2, 60)], 1.2, "#2a3a4a", 0.5)


@icon("M3Paint", "chapter 5")
def m3paint(d):
    tag(d)
    pts = [(24, 22), (82, 22), (82, 80), (24, 80)]
    paper_sheet(d, pts)
    for i, kind in enumerate(("red", "blue", "purple", "yellow", "white")):
        x, y = (34, 36, 56, 76, 58)[i], (36, 62, 48, 34, 70)[i]
        butterfly(d, x, y, 0.42, kind)
    brush(d, [(20, 22), (86, 22)], 3, "#6a4a2a")
    brush(d, [(20, 80), (86, 80)], 3, "#6a4a2a")


def butterfly(d, x, y, k, kind):
    col = COLOURS[kind]
    for s in (-1, 1):
        up = [(x, y), (x + s * 10 * k, y - 18 * k), (x + s * 24 * k, y - 16 * k), (x + s * 22 * k, y - 2 * k)]
        lo = [(x, y), (x + s * 20 * k, y + 2 * k), (x + s * 18 * k, y + 14 * k), (x + s * 6 * k, y + 12 * k)]
        for w in (up, lo):
            wash(d, w, col, 0.95, blur=0.2)
            outline(d, w, max(0.8, 1.6 * k), op=0.85, parts=1)
        symbol(d, kind, x + s * 15 * k, y - 8 * k, 3.2 * k, INK if kind != "white" else "#5a5a5a", 0.8)
    brush(d, [(x, y - 8 * k), (x, y + 12 * k)], 2.4 * k)
    brush(d, [(x, y - 8 * k), (x - 6 * k, y - 18 * k)], 0.9 * k)
    brush(d, [(x, y - 8 * k), (x + 6 * k, y - 18 * k)], 0.9 * k)


@icon("M8Pestle", "chapter 5")
def m8pestle(d):
    tag(d)
    mortar(d, "#8a8a84")


def mortar(d, col):
    bw = [(26, 50), (78, 50), (72, 76), (32, 76)]
    shadow(d, bw, 2, 4, 0.28, 2.5)
    brush(d, [(58, 56), (76, 18)], 8, "#b89a70", 0.97, taper=(0.05, 0.1))
    brush(d, [(56, 55), (74, 17)], 1.2, op=0.6)
    wash(d, bw, col, 0.97, light=mix(col, "#ffffff", 0.35), blur=0.2)
    flat(d, ellipse_pts(52, 50, 26, 6, n=16), mix(col, "#000000", 0.3), 0.97)
    outline(d, ellipse_pts(52, 50, 26, 6, n=16), 1.8, parts=2)
    brush(d, [(26, 50), (32, 76), (72, 76), (78, 50)], 2.6)
    highlight(d, 36, 60, 4, 8, 0.3, blur=1.5)


@icon("M2Pen", "chapter 5")
def m2pen(d):
    tag(d)
    brushpen(d, "#a0784a")


for _kind in ("yellow", "blue", "purple", "white"):
    def _bw(d, kind=_kind):
        tag(d)
        bowl(d, COLOURS[kind] if kind != "white" else "#f8f6f0", kind)
    ICONS[f"M8{_kind.capitalize()}Bowl"] = (_bw, "chapter 5")

    def _pen(d, kind=_kind):
        tag(d)
        brushpen(d, "#7a3a2a", fine=True, tipwash=COLOURS[kind])
        symbol(d, kind, 72, 70, 4, COLOURS[kind] if kind != "white" else "#6a6a6a")
    ICONS[f"M8{_kind.capitalize()}Pen"] = (_pen, "chapter 5")


@icon("M11Paint", "chapter 5")
def m11paint(d):
    tag(d)
    # a hanging scroll rolled half open: a row of coloured book spines
    pts = [(30, 22), (76, 22), (76, 80), (30, 80)]
    paper_sheet(d, pts)
    cols = ["#8a4a3a", "#3a5a7a", "#6a7a4a", "#a88a4a", "#5a4a6a", "#7a6a5a", "#4a6a6a"]
    for i in range(14):
        x = 33 + i * 3
        brush(d, [(x, 34 + (i % 3) * 2), (x, 70)], 2.6, cols[i % 7], 0.9, taper=(0, 0))
    brush(d, [(26, 22), (80, 22)], 4, "#6a4a2a")
    brush(d, [(26, 80), (80, 80)], 4, "#6a4a2a")


@icon("M13Medicine", "chapter 5")
def m13medicine(d):
    tag(d)
    for i, (a, col) in enumerate(((-30, "#5a8a3a"), (-10, "#6a9a4a"), (15, "#4a7a3a"))):
        x0, y0 = 44 + i * 6, 86
        tip = (x0 + math.sin(math.radians(a)) * 56, y0 - math.cos(math.radians(a)) * 56)
        brush(d, [(x0, y0), tip], 2, "#4a6a2a", 0.95)
        for t in (0.35, 0.55, 0.75):
            p = lerp2((x0, y0), tip, t)
            for s in (-1, 1):
                leaf = [p, (p[0] + s * 9, p[1] - 4), (p[0] + s * 14, p[1] - 10), (p[0] + s * 4, p[1] - 6)]
                wash(d, leaf, col, 0.92, blur=0.2)
                brush(d, leaf[:3], 0.9, op=0.7)
    brush(d, [(40, 78), (62, 74)], 4, "#a87a4a", 0.95)


@icon("M13Pestle", "chapter 5")
def m13pestle(d):
    tag(d)
    mortar(d, "#a88a6a")


@icon("M13Ointment", "chapter 5")
def m13ointment(d):
    tag(d)
    pot = [(32, 46), (74, 46), (70, 78), (36, 78)]
    shadow(d, pot, 2, 4, 0.28, 2.5)
    wash(d, pot, "#e8e2d4", 0.97, dark="#b8b0a0", blur=0.2)
    flat(d, ellipse_pts(53, 46, 21, 6, n=16), "#6a9a4a", 0.97)
    highlight(d, 46, 44, 6, 1.5, 0.5, blur=0.5)
    outline(d, ellipse_pts(53, 46, 21, 6, n=16), 1.8, parts=2)
    brush(d, [(32, 46), (36, 78), (70, 78), (74, 46)], 2.6)
    brush(d, [(40, 62), (66, 62)], 1.2, "#3a5a8a", 0.6)


@icon("M13Gauze", "chapter 5")
def m13gauze(d):
    tag(d)
    gauze(d, False)


@icon("M13OintmentGauze", "chapter 5")
def m13ointmentgauze(d):
    tag(d)
    gauze(d, True)


def gauze(d, ointment):
    e = ellipse_pts(40, 52, 13, 19, n=16)
    shadow(d, e, 2, 4, 0.25, 2.5)
    strip = [(40, 33), (78, 40), (82, 66), (40, 71)]
    wash(d, strip, "#faf8f2", 0.97, dark="#e0dcd0", blur=0.2, smooth=False)
    for x in range(46, 80, 5):
        brush(d, [(x, 36), (x + 1, 68)], 0.5, "#a8a498", 0.6)
    for y in range(40, 68, 5):
        brush(d, [(42, y), (80, y + 1)], 0.5, "#a8a498", 0.6)
    if ointment:
        wash(d, [(52, 44), (74, 46), (76, 62), (54, 64)], "#6a9a4a", 0.8, blur=1.2)
    outline(d, strip, 1.4, op=0.7, parts=2)
    wash(d, e, "#f4f0e6", 0.98, dark="#d8d2c4", blur=0.2)
    outline(d, e, 2, parts=2)
    outline(d, ellipse_pts(40, 52, 5, 8, n=10), 1.2, op=0.7, parts=1)


# ---- chapter 6 ----------------------------------------------------------------------------------

@icon("M4Hummer", "chapter 6")
def m4hummer(d):
    tag(d)
    brush(d, [(28, 84), (66, 34)], 6, "#a87a48", 0.97, taper=(0.05, 0.05))
    brush(d, [(26, 82), (64, 32)], 1.2, op=0.6)
    head = [(52, 30), (70, 16), (84, 30), (66, 44)]
    shadow(d, head, 2, 4, 0.28, 2.5)
    wash(d, head, "#6e767e", 0.97, light="#b8c0c8", blur=0.2, smooth=False)
    outline(d, head, 2.2, parts=2)


@icon("M8StringTip", "chapter 6")
def m8stringtip(d):
    tag(d)
    pts = [(22, 36), (40, 48), (56, 40), (72, 56), (86, 48)]
    brush(d, pts, 2, "#8a7a6a", 0.95, taper=(0.05, 0.05))
    for i, kind in enumerate(("yellow", "red", "blue", "green")):
        p = catmull_at(pts, (i + 1) / 5)
        knot = ellipse_pts(p[0], p[1], 5.5, 5.5, n=10)
        wash(d, knot, COLOURS[kind], 0.97, blur=0.2)
        outline(d, knot, 1.2, parts=1)
        symbol(d, kind, p[0], p[1] + 11, 2.8, INK)


def catmull_at(pts, t):
    from inkart import catmull, resample, length
    c = catmull(pts, per=8)
    s = resample(c, length(c) / 100)
    return s[min(int(t * (len(s) - 1)), len(s) - 1)]


@icon("M11Needle", "chapter 6")
def m11needle(d):
    tag(d)
    brush(d, [(24, 82), (80, 22)], 2.6, "#8a929a", 0.97, taper=(0.02, 0.9))
    brush(d, [(25, 80), (78, 23)], 0.8, "#e8eef2", 0.8, taper=(0.02, 0.9))
    outline(d, ellipse_pts(26, 80, 2.4, 4.2, n=10, rot=45), 1, parts=1)
    brush(d, [(26, 80), (16, 70), (20, 56), (34, 50)], 1.4, "#b23a2e", 0.9, taper=(0.05, 0.7))


@icon("M11Book", "chapter 6")
def m11book(d):
    tag(d)
    book(d, "#3a5a7a", pages=True)
    for x, y in ((56, 66), (62, 70), (68, 66)):
        dot(d, x, y, 1.3, "#f0e2c0")


@icon("M11FishFood", "chapter 6")
def m11fishfood(d):
    tag(d)
    bag = [(34, 34), (72, 34), (78, 80), (28, 80)]
    shadow(d, bag, 2, 4, 0.28, 2.5)
    wash(d, bag, "#c8a870", 0.97, light="#e8d0a0", blur=0.3)
    outline(d, bag, 2.2, parts=2)
    brush(d, [(36, 34), (44, 26), (52, 32), (60, 24), (70, 34)], 2.2, "#a88850")
    brush(d, [(36, 38), (70, 38)], 2.4, "#b23a2e", 0.95)
    with d.group('transform="translate(0 6) scale(0.55) translate(36 60)"'):
        fish(d, "#e07030")
    for x, y in ((80, 86), (84, 80), (22, 86)):
        dot(d, x, y, 1.6, "#8a6a30")


@icon("M11Music", "chapter 6")
def m11music(d):
    tag(d)
    pts = rotate([(24, 26), (82, 24), (84, 78), (26, 80)], -4, 54, 52)
    paper_sheet(d, pts)
    with d.group('transform="rotate(-4 54 52)"'):
        for c in range(5):
            x = 74 - c * 10
            brush(d, [(x, 32), (x, 72)], 0.6, "#b23a2e", 0.45)
            for r in range(4):
                brush(d, [(x - 3, 36 + r * 9), (x + 3, 38 + r * 9)], 2, INK, 0.85, taper=(0.2, 0.6))


@icon("M3WaterBall", "chapter 6")
def m3waterball(d):
    tag(d)
    e = ellipse_pts(54, 52, 24, 24, n=20)
    shadow(d, ellipse_pts(58, 78, 20, 4, n=12), 0, 0, 0.2, 2)
    g = d.radgrad([(0, "#ffffff", 0.7), (0.6, "#a8d0e8", 0.45), (1, "#4a8ab8", 0.7)], cx=0.4, cy=0.38, r=0.6)
    d.add(f'<path d="{smooth_d(e)}" fill="url(#{g})"/>')
    outline(d, e, 1.6, "#2a5a8a", 0.8, parts=2)
    highlight(d, 46, 42, 7, 4, 0.8, rot=-30, blur=1)
    brush(d, ellipse_pts(54, 52, 18, 18, 30, 110, n=6), 1.4, "#ffffff", 0.7)


for _i in range(1, 16):
    def _frag(d, i=_i):
        tag(d, tint="#e6e4dc")
        fragment(d, "#4a5a6a", i, cold=True)
    ICONS[f"Jigsaw1Part{_i}"] = (_frag, "rain scroll fragments")


# ---- chapter 7 ----------------------------------------------------------------------------------

@icon("M1YuZong", "chapter 7")
def m1yuzong(d):
    tag(d)
    jade_pendant(d, 58, 56, 1.0)


def jade_pendant(d, cx, cy, k, notches=True):
    """A jade pendant shaped like a rice dumpling, on a cord with five drawer marks."""
    tri = [(cx, cy - 20 * k), (cx + 20 * k, cy + 14 * k), (cx - 20 * k, cy + 14 * k)]
    shadow(d, tri, 2 * k, 3 * k, 0.28, 2.5 * k)
    wash(d, tri, "#5aa07a", 0.95, light="#b8e0c8", dark="#2a6a4a", blur=0.4 * k)
    outline(d, tri, 2.2 * k, parts=2)
    brush(d, [(cx - 10 * k, cy + 4 * k), (cx + 10 * k, cy + 4 * k)], 1.4 * k, "#2a5a3a", 0.7)
    highlight(d, cx - 5 * k, cy - 4 * k, 4 * k, 2 * k, 0.5, rot=-60, blur=1 * k)
    brush(d, [(cx, cy - 20 * k), (cx - 6 * k, cy - 34 * k), (cx - 24 * k, cy - 36 * k)], 1.6 * k, "#b23a2e", 0.95)
    brush(d, [(cx, cy + 14 * k), (cx - 2 * k, cy + 28 * k)], 1.6 * k, "#b23a2e", 0.95)
    if notches:
        for i in range(5):
            p = (cx - 24 * k + i * 0.0, cy - 36 * k)
        for i in range(5):
            x, y = cx - 6 * k - i * 4.2 * k, cy - 34 * k - i * 0.4 * k
            brush(d, [(x, y - 2.5 * k), (x, y + 2.5 * k)], 1.4 * k, INK, 0.9)


@icon("M6Bow", "chapter 7")
def m6bow(d):
    tag(d)
    arc = ellipse_pts(70, 52, 34, 38, 110, 250, n=10)
    brush(d, arc, 5, "#7a4f2c", 0.97, taper=(0.2, 0.2))
    brush(d, arc, 1.4, "#d8b080", 0.6, taper=(0.2, 0.2))
    brush(d, [arc[0], arc[-1]], 0.9, "#3a3028", 0.9, taper=(0, 0))
    for p in (arc[0], arc[-1]):
        dot(d, p[0], p[1], 2.2, "#b23a2e")


@icon("M2Bird", "chapter 7")
def m2bird(d):
    tag(d)
    paper_bird(d, 54, 52, 1.0)


def paper_bird(d, cx, cy, k, diff=0):
    body = [(cx - 28 * k, cy + 6 * k), (cx + 6 * k, cy - 4 * k), (cx + 26 * k, cy - 14 * k), (cx + 18 * k, cy + 4 * k), (cx - 4 * k, cy + 14 * k)]
    shadow(d, body, 2 * k, 4 * k, 0.25, 2.5 * k)
    wash(d, body, "#f4ecd8", 0.98, dark="#d8ccb0", blur=0.2 * k, smooth=False)
    wing = [(cx - 6 * k, cy + 2 * k), (cx + 4 * k, cy - 26 * k), (cx + 12 * k, cy - 2 * k)]
    wash(d, wing, "#e8dcc0", 0.98, blur=0.2 * k, smooth=False)
    outline(d, body, 1.8 * k, parts=2)
    outline(d, wing, 1.6 * k, parts=1)
    brush(d, [(cx - 6 * k, cy + 2 * k), (cx + 12 * k, cy - 2 * k)], 1 * k, op=0.6)
    dot(d, cx + 19 * k, cy - 9 * k, 1.4 * k)
    # the ring on its leg
    brush(d, [(cx - 2 * k, cy + 12 * k), (cx - 4 * k, cy + 22 * k)], 1.4 * k)
    outline(d, ellipse_pts(cx - 3 * k, cy + 18 * k, 3 * k, 1.6 * k, n=8), 1.2 * k, "#b23a2e", 0.9, parts=1)


@icon("JigsawBoard2", "chapter 7")
def jigsawboard2(d):
    tag(d)
    tray(d, cold=False)


for _i in range(1, 6):
    def _frag2(d, i=_i):
        tag(d)
        fragment(d, "#8ab07a" if i % 2 else "#e0a070", i + 1, cold=False)
    ICONS[f"Jigsaw2Part{_i}"] = (_frag2, "sunny scroll pieces")


for _n, _who in (("M9Shadow1", "grandmother"), ("M9Shadow2", "scholar"), ("M9Shadow3", "fox")):
    def _pup(d, who=_who):
        tag(d)
        puppet(d, who)
    ICONS[_n] = (_pup, "chapter 7")
