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
