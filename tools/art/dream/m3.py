"""Mission 3: the side yard, dream face (pond green, lotus pink, a band of indigo night with stars)."""
import math

from common import (CINNABAR, INDIGO, LOTUS, POND, STONE, WOOD, WOOD_DARK, face, fox_ears, fragment, grass_tuft,
                    plaster, popup_frame, stone_blob)
from inkbrush import INK, ellipse_pts, poly_d, rect_pts, smooth_d
from m1 import draw_skip_button

M = "Mission3"

NOTES = {
    "night band": "a band of indigo night sky across the top (y 320..200) with faint stars; the seven stars of the wain at x -300..300, y 250",
    "wall": "a low white wall with tiles across the back at y 190..105",
    "gate": "the gate post at the left (x -380) and the opening of the path back at x -500, y -60",
    "shed": "a low thatched shed on the right, its door at x 370, y 40, its front on the ground at y -70",
    "hen yard": "open ground left of the shed (the Yard object, moved by (-330, -80)): the trough at (60, 20), the hen's bare patch at (-32, 68), her straw nest at (50, 52) and a wicker coop against the wall at x 80..170, y 60..125; trampled earth around; faint soft earth in front of the trough at (0, -60)",
    "pond": "the lotus pond in the front middle, x -280..40, y -110..-250",
    "fence": "a bamboo fence at the front right, x 120..568, y -100..-220",
    "ground": "pale earth and grass from y 105 down",
}


def star(p, x, y, r, op=0.95, color="#fff4c0"):
    p.glow(x, y, r * 3, color, op * 0.6)
    pts = []
    for i in range(8):
        a = i * math.pi / 4
        rr = r if i % 2 == 0 else r * 0.35
        pts.append((x + math.cos(a) * rr, y + math.sin(a) * rr))
    p.fill(poly_d(pts), color, op)


WAIN = [(0.04, 0.62), (0.2, 0.4), (0.36, 0.36), (0.5, 0.48), (0.58, 0.8), (0.9, 0.86), (0.96, 0.52)]


def draw_bg(p):
    p.paper("#eee6cc", "#9a8a5a", 0.3)
    # the night band at the top with a soft edge into the dusk
    p.fill(poly_d(rect_pts(0, 0, p.w, 140)), p.lin(0, 0, 0, 150, [(0, INDIGO, 0.95), (0.7, "#4a5488", 0.8), (1, "#e8c898", 0)]))
    p.rectwash(0, 120, p.w, 40, "#f0c890", 0.35, 10)
    for _ in range(40):
        x, y = p.rng.uniform(0, p.w), p.rng.uniform(6, 110)
        p.ellwash(x, y, 1.2, 1.2, "#fff8e0", p.rng.uniform(0.4, 0.9), 0)
    for fx, fy in WAIN:
        star(p, 268 + 600 * fx, 10 + 120 * fy, 4, 0.6)
    # back wall with tiles: low, so the hen's ground reaches up to it
    wall_foot = 215
    plaster(p, 0, 140, p.w, wall_foot - 140, "#f2ead8")
    p.fill(poly_d(rect_pts(0, 130, p.w, 18)), "#6f6c68", 0.85)
    for k in range(60):
        p.ellwash(10 + k * 19, 148, 8, 4, "#55524e", 0.85, 0.4)
    p.line(0, 130, p.w, 131, 3.4)
    p.line(0, wall_foot, p.w, wall_foot + 2, 2.6)
    # ground
    g = [(0, wall_foot), (p.w, wall_foot), (p.w, p.h), (0, p.h)]
    p.fill(poly_d(g), "#d4c498", 0.9)
    p.fill(poly_d(g), p.lin(0, wall_foot, 0, 640, [(0, "#fff4d8", 0.3), (1, "#6a5a30", 0.25)]))
    p.ellwash(p.w / 2, wall_foot + 6, p.w * 0.6, 10, "#8a7a50", 0.18, 6)
    for _ in range(24):
        p.ellwash(p.rng.uniform(0, p.w), p.rng.uniform(240, 630), p.rng.uniform(30, 80), p.rng.uniform(6, 14), "#8aa050", 0.2, 6)
    for _ in range(18):
        grass_tuft(p, p.rng.uniform(0, p.w), p.rng.uniform(250, 630), 18, 5)
    # the gate post at the left and the path opening
    p.fill(poly_d(rect_pts(0, 160, 130, 370)), "#f6efe0")
    p.fill(poly_d(rect_pts(8, 200, 112, 320)), "#e8d8b0")
    p.glow(60, 340, 120, "#fff4d0", 0.6)
    p.outline(rect_pts(8, 200, 112, 320), 3)
    p.fill(poly_d(rect_pts(140, 160, 26, 340)), WOOD, 0.95)
    p.outline(rect_pts(140, 160, 26, 340), 2.4)
    draw_shed(p)
    draw_hen_yard(p)
    # the pond
    pond = ellipse_pts(448, 500, 200, 78, 24)
    p.shadow(pond, 0.12, 8, dx=0, dy=-6)
    p.fill(smooth_d(pond), POND, 0.75, 4)
    p.fill(smooth_d(pond), p.lin(0, 420, 0, 580, [(0, "#e8fff0", 0.35), (1, "#2a4a38", 0.35)]), 1, 4)
    p.ring(448, 500, 200, 78, 3, 0.8)
    for (x, y, rx) in [(320, 480, 34), (560, 520, 40), (450, 540, 26)]:
        p.ellwash(x, y, rx, rx * 0.35, "#5f9a58", 0.9, 0.6)
        p.stroke([(x - rx, y), (x, y - rx * 0.2), (x + rx, y)], 1.6)
        p.line(x, y, x + rx * 0.7, y - rx * 0.2, 1, op=0.6)
    for (x, y) in [(380, 470), (520, 486)]:
        p.line(x, y, x + 2, y - 50, 1.6, color="#4a6a30")
        bud = [(x - 10, y - 50), (x, y - 76), (x + 12, y - 50), (x, y - 44)]
        p.fill(smooth_d(bud), LOTUS, 0.95)
        p.outline(bud, 1.3, 0.8)
    for k in range(8):
        x = p.rng.uniform(300, 600)
        y = p.rng.uniform(470, 560)
        p.line(x - 16, y, x + 16, y, 1, op=0.4, color="#2a4a3a")
    for (x, y, r) in [(250, 470, 18), (640, 470, 16), (600, 560, 22), (270, 540, 20)]:
        stone_blob(p, x, y, r, r * 0.5, STONE, 0.9, 1.8)
    # the bamboo fence at the front right
    for k in range(14):
        x = 690 + k * 32
        p.line(x, 420, x + 2, 540, 6, color="#9aa050", op=0.95, jitter=0.05)
        p.line(x - 3, 420, x - 2, 540, 1.4)
        p.line(x + 5, 420, x + 5, 540, 1.8)
    for y in (446, 500):
        p.line(680, y, 1136, y - 6, 4, color="#7a7a30")
    p.haze(200, 330, "#fff4e0", 0.2)
    p.light_from_upper_left(0.28, "#ffe8b0")
    p.grain()


def draw_shed(p):
    """A low hut with a thatched roof on the right, standing on the ground in front of the wall; its door is
    the OpenM3Shed picture at canvas (370, 40)."""
    sx0, sx1 = 840, 1136
    p.shadow(rect_pts(sx0, 190, sx1 - sx0, 200), 0.2, 10)
    p.fill(poly_d(rect_pts(sx0, 200, sx1 - sx0, 190)), "#b89a6a", 0.95)
    p.fill(poly_d(rect_pts(sx0, 200, sx1 - sx0, 190)), p.lin(sx0, 0, sx1, 0, [(0, "#fff0d0", 0.3), (1, "#3a2a10", 0.3)]))
    for k in range(10):
        x = sx0 + 10 + k * 32
        p.line(x, 204, x + 2, 388, 1.2, op=0.35)
    p.outline(rect_pts(sx0, 200, sx1 - sx0, 190), 3)
    # a sloping thatch, its ridge against the night band
    thatch = [(sx0 - 24, 208), (sx0 + 30, 128), (sx1, 118), (sx1, 212)]
    p.fill(poly_d(thatch), "#d8b868", 0.95)
    for k in range(32):
        x = sx0 - 14 + k * 10
        p.line(x, 206, x + 18, 128 + p.rng.uniform(-4, 4), 1, op=0.5, color="#7a5a20")
    p.stroke([(sx0 - 26, 210), (sx1, 214)], 3.4)
    p.stroke([(sx0 - 24, 208), (sx0 + 30, 128), (sx1, 118)], 2.4)
    # the ground it stands on
    p.ellwash((sx0 + sx1) / 2, 392, (sx1 - sx0) * 0.6, 10, "#5a4a2a", 0.25, 5)


def draw_hen_yard(p):
    """The hen's ground left of the shed, where the Yard object puts her: trampled earth, a wicker coop
    against the wall, her straw nest behind the trough, and a hint of soft earth in front of the trough."""
    # trampled earth
    p.ellwash(560, 268, 170, 44, "#b8a070", 0.3, 10)
    p.ellwash(640, 300, 120, 30, "#a89060", 0.2, 10)
    # the wicker coop: a low dome of woven bamboo with an arched door
    cx, base, cw, chh = 700, 262, 96, 62
    dome = [(cx - cw / 2, base)] + [(cx + cw / 2 * math.cos(math.pi - a * math.pi / 12),
                                      base - chh * math.sin(math.pi - a * math.pi / 12)) for a in range(13)]
    p.shadow(dome, 0.18, 5, dx=10, dy=4)
    p.fill(smooth_d(dome), "#c8a860", 0.95)
    p.fill(smooth_d(dome), p.lin(cx - cw / 2, 0, cx + cw / 2, 0, [(0, "#fff0c8", 0.3), (1, "#4a3410", 0.3)]))
    for k in range(1, 6):
        yy = base - chh * k / 6
        half = cw / 2 * math.sqrt(max(0.0, 1 - (k / 6) ** 2))
        p.line(cx - half + 2, yy, cx + half - 2, yy, 1, op=0.45, color="#6a4a18")
    for k in range(-3, 4):
        p.line(cx + k * 12, base - 2, cx + k * 6, base - chh + 4, 1, op=0.35, color="#6a4a18")
    door = [(cx - 14, base)] + [(cx + 14 * math.cos(math.pi - a * math.pi / 8), base - 10 - 20 * math.sin(math.pi - a * math.pi / 8))
                                for a in range(9)] + [(cx + 14, base)]
    p.fill(smooth_d(door), "#3a2814", 0.9)
    p.outline(dome, 2.6)
    # straw of the nest, just behind the trough
    nx, ny = 618, 272
    p.ellwash(nx, ny, 30, 9, "#e8cc80", 0.85, 3)
    for k in range(14):
        a = p.rng.uniform(0, 6.28)
        p.line(nx + math.cos(a) * 18, ny + math.sin(a) * 5, nx + math.cos(a) * 32, ny + math.sin(a) * 9, 1, op=0.6,
               color="#8a6a20")
    # a few scattered grains and a dropped feather
    for _ in range(10):
        p.ellwash(p.rng.uniform(480, 700), p.rng.uniform(280, 330), 1.6, 1.2, "#8a6a30", 0.6, 0)
    p.stroke([(470, 300), (482, 296), (490, 298)], 1.6, op=0.5)
    # a hint of soft earth in front of the trough
    p.ellwash(568, 384, 42, 13, "#8a6a44", 0.3, 4)


def draw_path_exit(p):
    w, h = p.w, p.h
    p.fill(poly_d([(w * 0.3, 10), (w * 0.7, 10), (w - 4, h - 6), (4, h - 6)]), "#e8dcc0", 0.9, 2)
    for k, (fx, fy) in enumerate([(0.5, 0.85), (0.45, 0.62), (0.55, 0.42), (0.5, 0.24)]):
        stone_blob(p, w * fx, h * fy, 26 - k * 4, 10 - k * 1.5, "#ece4d4", 0.97, 2.2)
    p.glow(w / 2, h * 0.2, w * 0.6, "#fff4d0", 0.5)


def draw_broom(p):
    w, h = p.w, p.h
    cx = w / 2
    p.shadow([(cx - 4, 4), (cx + 4, 4), (cx + 22, h - 4), (cx - 22, h - 4)], 0.2, 4, dx=8, dy=0)
    p.line(cx, 4, cx, h * 0.62, 5, color="#b9a050", op=0.97, jitter=0.05)
    p.line(cx - 3, 4, cx - 3, h * 0.62, 1.4)
    p.line(cx + 3, 4, cx + 3, h * 0.62, 1.8)
    head = [(cx - 8, h * 0.6), (cx + 8, h * 0.6), (cx + 26, h - 4), (cx - 26, h - 4)]
    p.fill(poly_d(head), "#d8c078", 0.95)
    for k in range(14):
        t = k / 13
        p.line(cx - 7 + 14 * t, h * 0.6, cx - 26 + 52 * t, h - 4, 1, op=0.7, color="#6a5a20")
    for y in (h * 0.64, h * 0.7):
        p.line(cx - 12, y, cx + 12, y, 2.4, color=CINNABAR)


def draw_shed_door(p, open_=False):
    w, h = p.w, p.h
    x, y, dw, dh = 8, 36, 110, h - 40
    if open_:
        p.fill(poly_d(rect_pts(x, y, dw, dh)), "#2a1e12")
        p.fill(poly_d(rect_pts(x + 4, y + dh - 30, dw - 8, 26)), "#4a3a28")
        p.fill(poly_d([(x + dw, y), (x + dw + 34, y + 12), (x + dw + 34, y + dh - 2), (x + dw, y + dh)]), WOOD)
        p.outline([(x + dw, y), (x + dw + 34, y + 12), (x + dw + 34, y + dh - 2), (x + dw, y + dh)], 2.2)
    else:
        p.fill(poly_d(rect_pts(x, y, dw, dh)), WOOD)
        p.fill(poly_d(rect_pts(x, y, dw, dh)), p.lin(x, 0, x + dw, 0, [(0, "#ffe8c4", 0.3), (1, "#2a140a", 0.35)]))
        for k in range(1, 5):
            p.line(x + k * dw / 5, y + 2, x + k * dw / 5, y + dh - 2, 1.2, op=0.5)
        for yy in (y + 30, y + dh - 30):
            p.line(x + 4, yy, x + dw - 4, yy, 3, color=WOOD_DARK)
        # the bronze lock
        lx, ly = x + dw - 22, y + dh * 0.5
        p.ring(lx, ly - 12, 8, 9, 2.4, 0.9)
        p.fill(poly_d(rect_pts(lx - 11, ly - 6, 22, 18)), "#c8963e")
        p.outline(rect_pts(lx - 11, ly - 6, 22, 18), 1.8)
        p.ellwash(lx, ly + 3, 2, 3, INK, 0.9, 0)
    p.outline(rect_pts(x, y, dw, dh), 3)


def draw_shovel(p):
    w, h = p.w, p.h
    cx = w / 2
    p.line(cx, 6, cx, h * 0.62, 5, color="#a87a4a", op=0.97)
    p.line(cx - 12, 8, cx + 12, 8, 4, color="#a87a4a")
    p.outline([(cx - 12, 6), (cx + 12, 6)], 1.4, closed=False)
    blade = [(cx - 16, h * 0.6), (cx + 16, h * 0.6), (cx + 14, h * 0.86), (cx, h - 4), (cx - 14, h * 0.86)]
    p.fill(smooth_d(blade), "#8a9096")
    p.fill(smooth_d(blade), p.lin(cx - 16, 0, cx + 16, 0, [(0, "#ffffff", 0.5), (1, "#1a1a1a", 0.3)]))
    p.outline(blade, 2)
    p.glow(cx, h / 2, w, "#fff0b0", 0.25)


def draw_trough(p):
    w, h = p.w, p.h
    t = [(4, 14), (w - 4, 14), (w - 14, h - 8), (14, h - 8)]
    p.shadow(t, 0.25, 4)
    p.fill(poly_d(t), WOOD)
    p.fill(poly_d(t), p.lin(0, 0, 0, h, [(0, "#ffe8c4", 0.3), (1, "#2a140a", 0.4)]))
    p.fill(smooth_d(ellipse_pts(w / 2, 16, w / 2 - 8, 7, 14)), "#3a2414")
    p.outline(t, 2.4)
    p.ring(w / 2, 16, w / 2 - 8, 7, 1.6)
    for x in (20, w - 20):
        p.line(x, h - 10, x, h - 1, 3)


def draw_patch(p):
    w, h = p.w, p.h
    p.ellwash(w / 2, h / 2, w * 0.44, h * 0.36, "#8a6a44", 0.6, 3)
    p.dots(w / 2, h / 2, w * 0.35, 16, 1.4, "#5a4020", 0.6)
    p.stroke([(w * 0.1, h * 0.55), (w * 0.5, h * 0.8), (w * 0.9, h * 0.55)], 1.6, op=0.5)


def draw_soft_earth(p, dug=False):
    w, h = p.w, p.h
    p.ellwash(w / 2, h * 0.6, w * 0.46, h * 0.32, "#7a5a38", 0.7, 3)
    if dug:
        p.ellwash(w / 2, h * 0.55, w * 0.3, h * 0.2, "#2a1a0c", 0.8, 2)
    for k in range(6):
        x = w * (0.2 + 0.12 * k)
        p.ellwash(x, h * (0.45 + 0.1 * (k % 2)), 6, 3, "#a88a60", 0.8, 0.6)
    p.stroke([(w * 0.06, h * 0.68), (w * 0.5, h * 0.9), (w * 0.94, h * 0.66)], 1.8, op=0.6)


def draw_ink_stick(p):
    w, h = p.w, p.h
    p.ellwash(w / 2, h * 0.6, w * 0.48, h * 0.4, "#5a3a20", 0.6, 2)
    stick = [(6, h * 0.4), (w - 10, h * 0.25), (w - 6, h * 0.62), (10, h * 0.78)]
    p.shadow(stick, 0.3, 2)
    p.fill(poly_d(stick), "#161616")
    p.fill(poly_d([(w * 0.35, h * 0.33), (w * 0.6, h * 0.3), (w * 0.62, h * 0.62), (w * 0.37, h * 0.66)]), "#c8a040", 0.9)
    p.outline(stick, 1.6)
    p.glow(w / 2, h / 2, w * 0.6, "#fff0b0", 0.3)


def draw_pond_button(p):
    """The pond's near bank: a lotus leaf and bloom brighter than the water around them."""
    w, h = p.w, p.h
    x, y = w * 0.62, h * 0.5
    p.ellwash(x, y, 46, 16, "#4f8a4a", 0.9, 0.6)
    p.stroke([(x - 46, y), (x, y - 8), (x + 46, y)], 2)
    flower_lotus(p, w * 0.4, h * 0.42, 1.0)


def flower_lotus(p, x, y, s=1.0):
    p.line(x, y + 10 * s, x + 2, y + 46 * s, 1.8 * s, color="#4a6a30")
    for a, col in ((-0.6, "#f2b8c4"), (0.6, "#f2b8c4"), (0, LOTUS)):
        pts = [(x, y + 8 * s), (x + math.sin(a) * 18 * s - 8 * s, y - 10 * s), (x + math.sin(a) * 22 * s, y - 26 * s),
               (x + math.sin(a) * 18 * s + 8 * s, y - 10 * s)]
        p.fill(smooth_d(pts), col, 0.95, 0.3)
        p.outline(pts, 1.3 * s, 0.8)


def draw_wain_button(p, lit=False):
    w, h = p.w, p.h
    pts = [(w * fx, h * fy) for fx, fy in WAIN]
    for i in range(len(pts) - 1):
        p.line(pts[i][0], pts[i][1], pts[i + 1][0], pts[i + 1][1], 1, op=0.35, color="#fff4c0")
    p.line(pts[3][0], pts[3][1], pts[6][0], pts[6][1], 1, op=0.35, color="#fff4c0")
    for x, y in pts:
        star(p, x, y, 8 if lit else 6, 0.95)


def hen(p, cx, cy, s=1.0, peck=False):
    body = [(cx - 30 * s, cy), (cx - 20 * s, cy - 20 * s), (cx + 10 * s, cy - 18 * s), (cx + 26 * s, cy - 6 * s),
            (cx + 20 * s, cy + 18 * s), (cx - 16 * s, cy + 20 * s)]
    p.shadow(body, 0.2, 3, dx=4, dy=10)
    p.fill(smooth_d(body), "#f6efe0", 0.98)
    p.fill(smooth_d(body), p.lin(0, cy - 20 * s, 0, cy + 20 * s, [(0, "#ffffff", 0.2), (1, "#a08060", 0.35)]))
    p.stroke([(cx - 30 * s, cy), (cx - 20 * s, cy - 20 * s), (cx + 10 * s, cy - 18 * s)], 2.2 * s)
    p.stroke([(cx + 20 * s, cy + 18 * s), (cx - 16 * s, cy + 20 * s), (cx - 30 * s, cy)], 2.6 * s)
    # tail feathers
    for a in (-0.5, -0.2, 0.1):
        p.stroke([(cx - 28 * s, cy - 4 * s), (cx - 42 * s, cy - 30 * s + a * 20 * s)], 3 * s, taper=(0.1, 0.8))
    # wing
    p.stroke([(cx - 14 * s, cy - 2 * s), (cx + 2 * s, cy + 6 * s), (cx + 14 * s, cy)], 2 * s, op=0.7)
    hx, hy = (cx + 30 * s, cy + 10 * s) if peck else (cx + 24 * s, cy - 22 * s)
    p.fill(smooth_d(ellipse_pts(hx, hy, 10 * s, 9 * s, 12)), "#f6efe0")
    p.ring(hx, hy, 10 * s, 9 * s, 1.8 * s)
    p.stroke([(cx + 18 * s, cy - 12 * s), (hx - 6 * s, hy + 4 * s)], 2 * s, op=0.7)
    p.ellwash(hx - 2 * s, hy - 10 * s, 6 * s, 4 * s, CINNABAR, 0.95, 0.3)
    p.ellwash(hx + 4 * s, hy + 8 * s, 3 * s, 4 * s, CINNABAR, 0.95, 0.3)
    p.fill(poly_d([(hx + 9 * s, hy - 2 * s), (hx + 17 * s, hy + 1 * s), (hx + 9 * s, hy + 3 * s)]), "#e0a030")
    p.ellwash(hx + 3 * s, hy - 2 * s, 1.5 * s, 1.5 * s, INK, 1, 0)
    for dx in (-6, 6):
        p.line(cx + dx * s, cy + 18 * s, cx + dx * s + 2, cy + 32 * s, 1.8 * s, color="#c88a30")


def draw_chicken(p, peck=False):
    hen(p, p.w * 0.5, p.h * 0.52, 1.05, peck)
    # The hen's code mirrors the picture when it walks right, so the drawing itself faces left.
    p.body = [f'<g transform="translate({p.w},0) scale(-1,1)">'] + p.body + ["</g>"]


def draw_bamboo_pole(p):
    w, h = p.w, p.h
    p.shadow(rect_pts(4, h / 2 - 4, w - 8, 8), 0.3, 3)
    p.line(4, h / 2 + 2, w - 4, h / 2 - 2, 8, color="#a8a850", op=0.97, jitter=0.05)
    p.line(4, h / 2 - 2, w - 4, h / 2 - 6, 1.6)
    p.line(4, h / 2 + 6, w - 4, h / 2 + 2, 2)
    for k in range(1, 5):
        x = k * w / 5
        p.line(x, h / 2 - 5, x, h / 2 + 5, 1.8)


def draw_white_chess(p):
    w, h = p.w, p.h
    p.ellwash(w / 2, h * 0.7, w * 0.46, h * 0.24, "#d8b868", 0.85, 1.5)
    for k in range(8):
        a = k * 0.8
        p.line(w / 2 + math.cos(a) * w * 0.3, h * 0.7 + math.sin(a) * 4, w / 2 + math.cos(a) * w * 0.48, h * 0.7 + math.sin(a) * 7, 1,
               color="#8a6a20")
    p.fill(smooth_d(ellipse_pts(w / 2, h * 0.52, 14, 8, 14)), "#fbfaf6")
    p.fill(poly_d([(w / 2 - 14, h * 0.52), (w / 2 + 14, h * 0.52), (w / 2 + 14, h * 0.62), (w / 2 - 14, h * 0.62)]), "#e8e4dc")
    p.ring(w / 2, h * 0.52, 14, 8, 1.6)
    p.line(w / 2 - 14, h * 0.62, w / 2 + 14, h * 0.62, 1.6)
    p.glow(w / 2, h * 0.5, w * 0.6, "#fff8d8", 0.4)


def draw_memory(p):
    """Memory: a little fox girl chasing the hen, grandmother laughing on the step."""
    p.paper("#f1e2c4", "#a0804e", 0.5)
    p.glow(400, 200, 520, "#ffe6b0", 0.55)
    p.fill(poly_d([(0, 420), (1136, 400), (1136, 640), (0, 640)]), "#d4c498", 0.7, 6)
    hen(p, 820, 470, 2.0)
    # the child running, arms out
    cx, cy = 500, 380
    p.stroke([(cx, cy + 30), (cx - 8, cy + 90)], 14, op=0.7, color="#9ab8d8")
    p.fill(smooth_d([(cx - 30, cy + 26), (cx + 30, cy + 26), (cx + 40, cy + 100), (cx - 36, cy + 104)]), "#a8c4e0", 0.9, 1)
    p.outline([(cx - 30, cy + 26), (cx - 36, cy + 104), (cx + 40, cy + 100), (cx + 30, cy + 26)], 2.4, closed=False)
    p.stroke([(cx + 26, cy + 40), (cx + 70, cy + 30), (cx + 96, cy + 44)], 3)
    p.stroke([(cx - 26, cy + 40), (cx - 60, cy + 60)], 3)
    for dx, a in ((-14, -10), (16, 18)):
        p.stroke([(cx + dx, cy + 104), (cx + dx + a, cy + 150)], 3.4)
    face(p, cx, cy, 28)
    fox_ears(p, cx, cy, 28)
    p.stroke([(cx - 34, cy + 96), (cx - 80, cy + 80), (cx - 100, cy + 50)], 16, op=0.85, color="#fbf5ea")
    p.stroke([(cx - 34, cy + 96), (cx - 80, cy + 80), (cx - 100, cy + 50)], 2, op=0.8)
    # grandmother seated, laughing
    gx, gy = 220, 300
    p.fill(smooth_d([(gx - 70, 470), (gx - 50, gy + 40), (gx + 40, gy + 40), (gx + 80, 470)]), "#9a968e", 0.85, 1.5)
    p.stroke([(gx - 70, 470), (gx - 50, gy + 40), (gx - 10, gy + 34)], 4)
    p.stroke([(gx + 20, gy + 34), (gx + 40, gy + 40), (gx + 80, 470)], 4.5)
    face(p, gx, gy, 28, old=True)
    g = p.rad(568, 330, 620, [(0, "#f6ead0", 0), (0.7, "#f6ead0", 0.2), (1, "#f6ead0", 0.95)])
    p.add(f'<rect width="{p.w}" height="{p.h}" fill="{g}"/>')
    p.grain()


# ---- pop-ups -------------------------------------------------------------------------------------

def draw_pop_pool_bg(p):
    popup_frame(p, "#b8c8a8", "#a8c8b0", 20)
    w, h = p.w, p.h
    p.fill(poly_d(rect_pts(20, 20, w - 40, h - 40)), p.lin(0, 20, 0, h, [(0, "#e8fff0", 0.4), (1, "#1a3a2a", 0.45)]))
    # the near bank at the bottom left (the leaf is pulled ashore to (-147, -110))
    bank = [(20, h - 150), (200, h - 130), (260, h - 60), (240, h - 20), (20, h - 20)]
    p.fill(smooth_d(bank), "#c8b888", 0.95, 2)
    p.stroke(bank[:4], 3)
    for _ in range(5):
        grass_tuft(p, p.rng.uniform(30, 220), p.rng.uniform(h - 120, h - 30), 22, 5)
    for k in range(14):
        x, y = p.rng.uniform(240, w - 40), p.rng.uniform(40, h - 60)
        p.line(x - 20, y, x + 20, y + 1, 1.2, op=0.4, color="#1a3a2a")
    for (x, y, r) in [(120, 80, 40), (540, 90, 44)]:
        p.ellwash(x, y, r, r * 0.4, "#4f8a4a", 0.85, 0.6)
        p.stroke([(x - r, y), (x, y - 6), (x + r, y)], 2)
    flower_lotus(p, 200, 150, 1.4)
    # the hook post where the box hangs (Btn_GetPoolBox at (120, -175))
    hx = w / 2 + 120
    p.line(hx + 60, 40, hx + 60, h - 30, 6, color=WOOD)
    p.line(hx + 60, 60, hx, 80, 4, color=WOOD)
    p.line(hx, 80, hx, h / 2 + 140, 1.2, op=0.8)


def draw_lotus_leaf(p):
    w, h = p.w, p.h
    cx, cy = w / 2, h / 2
    p.shadow(ellipse_pts(cx, cy, w * 0.46, h * 0.4, 20), 0.25, 5)
    p.fill(smooth_d(ellipse_pts(cx, cy, w * 0.46, h * 0.4, 24)), "#5f9a58")
    p.fill(smooth_d(ellipse_pts(cx, cy, w * 0.46, h * 0.4, 24)), p.lin(0, 0, w, h, [(0, "#e8ffd0", 0.4), (1, "#1a3a18", 0.35)]))
    for k in range(9):
        a = k * 2 * math.pi / 9
        p.line(cx, cy, cx + math.cos(a) * w * 0.42, cy + math.sin(a) * h * 0.36, 1.2, op=0.5)
    p.ring(cx, cy, w * 0.46, h * 0.4, 2.4)
    p.fill(poly_d([(cx, cy), (cx + w * 0.46, cy - 8), (cx + w * 0.46, cy + 10)]), "#a8c8b0")


def draw_water_ball(p):
    w, h = p.w, p.h
    p.glow(w / 2, h / 2, w * 0.5, "#e8fbff", 0.6)
    p.fill(smooth_d(ellipse_pts(w / 2, h / 2, w * 0.38, h * 0.38, 18)), "#cdeef4", 0.6)
    p.ring(w / 2, h / 2, w * 0.38, h * 0.38, 1.6, 0.7)
    p.ellwash(w * 0.4, h * 0.36, w * 0.1, h * 0.06, "#ffffff", 0.9, 0.5)


def draw_pool_box(p):
    w, h = p.w, p.h
    p.line(w / 2, 0, w / 2, 16, 1.4)
    p.ring(w / 2, 18, 5, 5, 1.6)
    box = rect_pts(10, 24, w - 20, h - 30)
    p.shadow(box, 0.3, 4)
    p.fill(poly_d(box), "#6a4a30")
    p.fill(poly_d(box), p.lin(0, 0, w, h, [(0, "#ffe0b0", 0.3), (1, "#1a0a04", 0.4)]))
    p.outline(box, 2.4)
    p.line(10, 38, w - 10, 38, 1.6)
    p.ellwash(w / 2, 52, 6, 6, "#c8963e", 0.95, 0.3)
    for x in (20, w - 20):
        p.line(x, h - 8, x + 2, h - 2, 1, op=0.5, color="#2a4a3a")


def draw_pop_wain_bg(p):
    popup_frame(p, "#3a4270", "#1e2548", 20)
    w, h = p.w, p.h
    p.fill(poly_d(rect_pts(20, 20, w - 40, h - 40)), p.lin(0, 20, 0, h, [(0, "#0e1430", 0.5), (1, "#4a5488", 0.3)]))
    for _ in range(70):
        p.ellwash(p.rng.uniform(30, w - 30), p.rng.uniform(30, h - 30), 1.2, 1.2, "#fff8e0", p.rng.uniform(0.3, 0.8), 0)
    # the portal below the stars: a round gate of light where the fragment shows (0, -60)
    cx, cy = w / 2, h / 2 + 60
    p.glow(cx, cy, 80, "#c8d8ff", 0.5)
    p.ring(cx, cy, 56, 56, 3.4, 0.9)
    p.ring(cx, cy, 50, 50, 1.4, 0.5)
    p.stroke([(30, h - 40), (200, h - 70), (420, h - 60), (w - 30, h - 90)], 3, op=0.6, color="#8890b8")


def draw_pop_star(p, lit=False):
    w, h = p.w, p.h
    star(p, w / 2, h / 2, w * 0.28 if lit else w * 0.2, 1.0 if lit else 0.8, "#fff4c0" if lit else "#d8e0ff")


def register(reg):
    reg.notes[M] = NOTES
    A = reg.add
    A(M, "scene", "Bg", "m3_bg", 1136, 640, draw_bg)
    A(M, "scene", "Btn_GoToMission_Mission2", "m3_go_Mission2", 110, 260, draw_path_exit)
    A(M, "scene", "GetM3Broom", "m3_GetM3Broom", 60, 220, draw_broom)
    A(M, "scene", "OpenM3Shed", "m3_OpenM3Shed", 160, 200, draw_shed_door)
    A(M, "scene", None, "m3_OpenM3Shed_open", 160, 200, lambda p: draw_shed_door(p, True))
    reg.frame_set("Mission3/OpenM3Shed (locked, open)", ["m3_OpenM3Shed", "m3_OpenM3Shed_open"])
    A(M, "scene", "GetM3Shovel", "m3_GetM3Shovel", 60, 140, draw_shovel)
    A(M, "scene", "SetM3BeanPowder", "m3_SetM3BeanPowder", 110, 60, draw_trough)
    A(M, "scene", "ShovelM3Ground1", "m3_ShovelM3Ground1", 90, 50, draw_patch)
    A(M, "scene", "ShovelM3Ground2", "m3_ShovelM3Ground2", 100, 60, draw_soft_earth)
    A(M, "scene", None, "m3_ShovelM3Ground2_dug", 100, 60, lambda p: draw_soft_earth(p, True))
    reg.frame_set("Mission3/ShovelM3Ground2 (soft, dug)", ["m3_ShovelM3Ground2", "m3_ShovelM3Ground2_dug"])
    A(M, "scene", "GetM3InkStick", "m3_GetM3InkStick", 70, 30, draw_ink_stick)
    A(M, "scene", "Btn_Open(Pop3_Pool)", "m3_open_Pop3_Pool", 320, 140, draw_pond_button)
    A(M, "scene", "Btn_Open(Pop3_Wain)", "m3_open_Pop3_Wain", 600, 120, draw_wain_button)
    A(M, "scene", "GetM3Bamboo", "m3_GetM3Bamboo", 200, 30, draw_bamboo_pole)
    A(M, "scene", "GetM3WhiteChess", "m3_GetM3WhiteChess", 50, 40, draw_white_chess)
    hens = ["m3_Chicken_1", "m3_Chicken_2"]
    A(M, "scene", "Chicken", hens[0], 90, 90, draw_chicken)
    A(M, "scene", None, hens[1], 90, 90, lambda p: draw_chicken(p, True))
    reg.frame_set("Mission3/Chicken (standing, pecking)", hens)
    A(M, "scene", "m_MemoryGo", "m3_MemoryGo", 1136, 640, draw_memory)

    P = "Pop3_Pool"
    A(M, P, "Bg", "m3_pop_Pop3_Pool_bg", 640, 460, draw_pop_pool_bg)
    A(M, P, "Btn_LotusLeafClick", "m3_pop_Pop3_Pool_LotusLeaf", 160, 110, draw_lotus_leaf)
    reg.null(M, P, "m_FlashTrigger")
    A(M, P, "GetM3WaterBall", "m3_pop_Pop3_Pool_GetM3WaterBall", 50, 50, draw_water_ball)
    A(M, P, "Btn_GetPoolBox", "m3_pop_Pop3_Pool_PoolBox", 90, 70, draw_pool_box)

    P = "Pop3_Wain"
    A(M, P, "Bg", "m3_pop_Pop3_Wain_bg", 640, 460, draw_pop_wain_bg)
    A(M, P, "m_StarImages[0..6]", "m3_pop_Pop3_Wain_Star", 48, 48, draw_pop_star)
    A(M, P, None, "m3_pop_Pop3_Wain_Star_lit", 48, 48, lambda p: draw_pop_star(p, True))
    reg.frame_set("Pop3_Wain/m_StarImages (dim, lit; place at the wain's points)", ["m3_pop_Pop3_Wain_Star", "m3_pop_Pop3_Wain_Star_lit"])
    A(M, P, "GetJigsaw1Part13", "m3_pop_Pop3_Wain_GetJigsaw1Part13", 90, 90, lambda p: fragment(p, 10, 12, 70, 66))
    A(M, P, "m_SkipGo", "m3_pop_Pop3_Wain_SkipGo", 120, 50, draw_skip_button)
