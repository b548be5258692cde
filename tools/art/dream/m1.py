"""Mission 1: the painted room, dream face (warm paper white, peach and willow green, morning haze)."""
import math

from common import (CINNABAR, PEACH, STONE, WILLOW, WOOD, WOOD_DARK, face, fox_ears, fragment, flower, grass_tuft,
                    plaster, popup_frame, stem)
from inkbrush import INK, ellipse_pts, poly_d, rect_pts, smooth_d
from m2 import ink_stone

M = "Mission1"

NOTES = {
    "window": "a paper lattice window on the left wall, x -560..-290, y 220..40, sill at y 20; bamboo outside at x -480, y 120",
    "bamboo shelf": "under the window at x -353, y -26 (a sprite)",
    "hanging scroll": "a narrow blank scroll on the wall at x -278, y 20..160, above the drawer table at x -335, y -130 (sprite)",
    "wall shelf": "a plank shelf across x -200..-40 at y 140 carrying the red lacquered box at x -120, y 170 (sprite)",
    "folding screen": "a six-leaf screen behind the bed head, x -30..200, y 60..200",
    "bed": "the canopy bed at x 110, y -40 (sprite), its canopy posts reaching y 200",
    "door": "a closed lattice door on the right wall at x 330, y 20, 150x300 (the open door is a sprite)",
    "lantern": "a paper lantern hanging from the ceiling beam at x 230, y 230 (sprite, swings)",
    "floor": "warm wooden floor boards from y -10 down, a woven mat at x -200, y -190",
}


def room(p, rainy=False):
    """The bedroom; rainy=True gives the grey, rain-streaked twin flashed during the shake."""
    wall = "#f5eee0" if not rainy else "#b8c0c8"
    p.paper("#f2e8d6" if not rainy else "#9aa4ae", "#b89870" if not rainy else "#3c4650", 0.35)
    # ceiling beam
    p.fill(poly_d(rect_pts(0, 0, p.w, 40)), WOOD_DARK if not rainy else "#3a4048", 0.9)
    p.line(0, 40, p.w, 42, 4)
    # back wall
    plaster(p, 0, 42, p.w, 300, wall)
    for x in (300, 940):
        p.fill(poly_d(rect_pts(x - 9, 40, 18, 300)), WOOD if not rainy else "#4a525a", 0.9)
        p.line(x - 9, 40, x - 9, 340, 2)
        p.line(x + 9, 40, x + 9, 340, 2.6)
    # floor
    floor = [(0, 330), (p.w, 330), (p.w, p.h), (0, p.h)]
    p.fill(poly_d(floor), "#c9a47a" if not rainy else "#5e6a74", 0.95)
    p.fill(poly_d(floor), p.lin(0, 330, 0, 640, [(0, "#fff0d8" if not rainy else "#c0ccd8", 0.3), (1, "#4a2c14", 0.3)]))
    p.line(0, 332, p.w, 330, 3.2)
    for k in range(1, 9):
        y = 330 + (k / 9) ** 1.4 * 310
        p.line(0, y, p.w, y + p.rng.uniform(-2, 2), 1.2, op=0.3)
    # the window on the left: lattice, warm light, bamboo shadows outside
    wx, wy, ww, wh = 20, 100, 260, 190
    p.fill(poly_d(rect_pts(wx, wy, ww, wh)), "#fff9ea" if not rainy else "#7d8a96")
    if not rainy:
        p.glow(wx + ww * 0.4, wy + wh * 0.4, 200, "#fff4c8", 0.9)
        for k in range(5):
            x = wx + 30 + k * 48
            p.stroke([(x, wy + wh), (x + 6, wy + wh / 2), (x + 2, wy)], 5, op=0.15, color="#6f8a44")
    else:
        for k in range(22):
            x = wx + p.rng.uniform(0, ww)
            y = wy + p.rng.uniform(0, wh - 40)
            p.line(x, y, x - 12, y + 36, 1.2, op=0.45, color="#e8eef4")
    for k in range(1, 6):
        p.line(wx + k * ww / 6, wy, wx + k * ww / 6, wy + wh, 2, op=0.8, color=WOOD_DARK)
    for k in range(1, 4):
        p.line(wx, wy + k * wh / 4, wx + ww, wy + k * wh / 4, 2, op=0.8, color=WOOD_DARK)
    p.outline(rect_pts(wx, wy, ww, wh), 5)
    p.fill(poly_d(rect_pts(wx - 14, wy + wh, ww + 28, 14)), WOOD, 0.95)
    p.outline(rect_pts(wx - 14, wy + wh, ww + 28, 14), 2.2)
    # wall shelf for the lacquered box
    p.fill(poly_d(rect_pts(368, 180, 160, 10)), WOOD, 0.95)
    p.outline(rect_pts(368, 180, 160, 10), 2)
    for x in (385, 510):
        p.line(x, 190, x + 8, 206, 3)
    # folding screen behind the bed head (six leaves, pale willow ground)
    sx0, sy0 = 538, 120
    for k in range(6):
        x = sx0 + k * 38
        y = sy0 + (k % 2) * 4
        p.fill(poly_d(rect_pts(x, y, 38, 140)), "#e8ecd8" if not rainy else "#9aa4a8", 0.95)
        p.rectwash(x + 4, y + 60, 30, 70, WILLOW if not rainy else "#6a7a80", 0.4, 6)
        p.outline(rect_pts(x, y, 38, 140), 2.2)
    # the closed door on the right wall
    dx, dy, dw, dh = 823, 150, 150, 300
    p.fill(poly_d(rect_pts(dx, dy, dw, dh)), "#efe2c8" if not rainy else "#7a8690")
    for k in range(1, 4):
        p.line(dx + k * dw / 4, dy, dx + k * dw / 4, dy + dh, 1.8, op=0.75, color=WOOD_DARK)
    for k in range(1, 6):
        p.line(dx, dy + k * dh / 6, dx + dw, dy + k * dh / 6, 1.8, op=0.75, color=WOOD_DARK)
    p.fill(poly_d(rect_pts(dx, dy + dh * 0.66, dw, dh * 0.34)), WOOD if not rainy else "#4a525a", 0.9)
    p.outline(rect_pts(dx, dy, dw, dh), 5)
    p.line(dx + dw / 2, dy, dx + dw / 2, dy + dh, 3)
    # the woven floor mat
    mat = [(260, 470), (470, 468), (500, 560), (230, 566)]
    p.fill(poly_d(mat), "#d8c088" if not rainy else "#6a7478", 0.85)
    for k in range(1, 10):
        t = k / 10
        p.line(260 + 210 * t - 30 * t + (230 - 260) * 0, 470, 230 + 270 * t, 566, 0.9, op=0.3)
    p.outline(mat, 2)
    # the blank hanging scroll above the drawer table
    i = p.capture()
    ow, oh = p.w, p.h
    p.w, p.h = 60, 140
    draw_hanging_scroll(p, "blank" if not rainy else "wet")
    p.w, p.h = ow, oh
    p.group(p.end_capture(i), 'transform="translate(262 236)"')
    # ceiling cord for the lantern
    p.line(798, 40, 798, 180, 1.4, op=0.8)
    if rainy:
        # rain streaks over everything, water stains, cold wash
        p.add(f'<rect width="{p.w}" height="{p.h}" fill="#6f8aa0" fill-opacity="0.28"/>')
        for k in range(130):
            x, y = p.rng.uniform(-60, p.w), p.rng.uniform(-40, p.h)
            L = p.rng.uniform(20, 60)
            p.line(x, y, x - L * 0.35, y + L, p.rng.uniform(0.6, 1.4), op=0.3, color="#e6eef6", jitter=0.6)
        for k in range(8):
            p.ellwash(p.rng.uniform(0, p.w), p.rng.uniform(400, 620), p.rng.uniform(40, 90), 8, "#d8e4ee", 0.25, 3)
        p.grain(strength=1.0, color="#202a34")
    else:
        p.haze(80, 360, "#fff6e4", 0.25)
        p.light_from_upper_left(0.32, "#ffe8b8")
        p.grain()


def draw_bed(p, close=False):
    """The canopy bed with its peony quilt; the right end stays clear of the door."""
    w, h = p.w, p.h
    x0, x1 = 10, w - 56
    # posts and canopy
    p.shadow([(x0, 60), (x1, 60), (x1, h - 10), (x0, h - 6)], 0.2, 10, dx=16, dy=6)
    for x in (x0 + 8, x1 - 8):
        p.fill(poly_d(rect_pts(x - 7, 4, 14, h - 14)), WOOD_DARK, 0.95)
        p.line(x - 7, 4, x - 7, h - 10, 2)
        p.line(x + 7, 4, x + 7, h - 10, 2.6)
    p.fill(poly_d(rect_pts(x0, 2, x1 - x0, 18)), WOOD, 0.95)
    p.outline(rect_pts(x0, 2, x1 - x0, 18), 2.4)
    # gauze curtains tied back
    for s, x in ((1, x0 + 16), (-1, x1 - 16)):
        cur = [(x, 20), (x + s * 60, 20), (x + s * 20, 110), (x + s * 6, 160), (x, 160)]
        p.fill(smooth_d(cur), "#fbe6d8", 0.7, 2)
        p.stroke([(x + s * 58, 22), (x + s * 22, 100), (x + s * 8, 150)], 1.6, op=0.6)
        p.line(x, 110, x + s * 22, 110, 2.4, color=CINNABAR)
    # the platform
    base = [(x0, h * 0.62), (x1, h * 0.62), (x1, h - 10), (x0, h - 8)]
    p.fill(poly_d(base), WOOD, 0.95)
    p.fill(poly_d(base), p.lin(0, h * 0.6, 0, h, [(0, "#ffe0b8", 0.3), (1, "#2a140a", 0.4)]))
    p.outline(base, 2.8)
    for k in range(1, 4):
        x = x0 + k * (x1 - x0) / 4
        p.ring(x, h * 0.8, 14, 9, 1.4, 0.55)
    # mattress, pillow and peony quilt
    p.fill(poly_d([(x0 + 6, h * 0.5), (x1 - 6, h * 0.5), (x1 - 4, h * 0.63), (x0 + 4, h * 0.63)]), "#fbf4e8")
    p.line(x0 + 4, h * 0.63, x1 - 4, h * 0.63, 2)
    p.fill(smooth_d(ellipse_pts(x0 + 60, h * 0.5, 40, 14, 12)), "#f4ecd8")
    p.ring(x0 + 60, h * 0.5, 40, 14, 1.8)
    quilt = [(x0 + 110, h * 0.46), (x1 - 20, h * 0.47), (x1 - 6, h * 0.66), (x0 + 100, h * 0.68)]
    p.fill(smooth_d(quilt), PEACH, 0.95, 1)
    p.fill(smooth_d(quilt), p.lin(0, h * 0.45, 0, h * 0.7, [(0, "#fff4ea", 0.35), (1, "#a05a40", 0.2)]))
    for k in range(4):
        cx = x0 + 150 + k * (x1 - x0 - 180) / 3
        cy = h * 0.56 + p.rng.uniform(-6, 6)
        flower(p, cx, cy, 13, "#e88a8a", "#f0d070", 6, 1.0, 0.7)
        p.leaf(cx + 12, cy + 6, 12, 0.4, 0.4, WILLOW, 0.7)
    p.stroke([(x0 + 110, h * 0.46), (x1 - 20, h * 0.47), (x1 - 6, h * 0.66)], 2.4)
    p.stroke([(x1 - 6, h * 0.66), (x0 + 100, h * 0.68), (x0 + 110, h * 0.46)], 2.2, op=0.7)


def draw_bamboo_shelf(p):
    """The shelf as the scene shows it; the vase on it is a picture of its own that goes when it is taken."""
    w, h = p.w, p.h
    p.shadow(rect_pts(6, 8, w - 12, h - 12), 0.2, 4)
    for x in (8, w - 8):
        p.line(x, 4, x, h - 4, 4.5, color="#7f8a3a")
        for y in (20, 46):
            p.line(x - 4, y, x + 4, y, 2, op=0.8)
    for y in (24, 50, h - 8):
        p.fill(poly_d(rect_pts(6, y - 3, w - 12, 6)), "#b9b060")
        p.line(6, y - 3, w - 6, y - 3, 1.6)
        p.line(6, y + 3, w - 6, y + 3, 1.6, op=0.6)
    # two scrolls resting on the top shelf
    p.line(12, 18, 40, 16, 3.6, color="#f0e6cc")
    p.line(40, 18, 62, 17, 3.6, color="#e8c8a0")


def draw_bamboo_shelf_vase(p):
    """The tiny water vase on the scene's shelf, at the shelf picture's own coordinates."""
    p.fill(smooth_d([(30, 46), (26, 36), (30, 28), (34, 26), (38, 28), (42, 36), (38, 46)]), "#9cc0a8")
    p.stroke([(30, 46), (26, 36), (30, 28), (34, 26), (38, 28), (42, 36), (38, 46)], 1.4)


def draw_drawer_table(p):
    """The low drawer cabinet; the blank scroll hangs on the wall above it (in the background)."""
    w, h = p.w, p.h
    body = [(8, 22), (w - 8, 20), (w - 6, h - 14), (10, h - 12)]
    p.shadow(body, 0.22, 8, dx=12, dy=6)
    p.fill(poly_d(body), WOOD, 0.97)
    p.fill(poly_d(body), p.lin(0, 0, w, h, [(0, "#ffe6c4", 0.35), (1, "#2a140a", 0.35)]))
    p.fill(poly_d([(2, 12), (w - 2, 10), (w - 2, 24), (2, 26)]), WOOD_DARK)
    p.outline(body, 2.8)
    p.outline([(2, 12), (w - 2, 10), (w - 2, 24), (2, 26)], 2.2)
    for r in range(3):
        for c in range(2):
            x, y = 18 + c * (w - 30) / 2, 32 + r * 24
            p.outline(rect_pts(x, y, (w - 46) / 2, 20), 1.6, 0.8)
            p.ellwash(x + (w - 46) / 4, y + 10, 3, 3, "#d8b04a", 0.95, 0.3)
    for x in (14, w - 14):
        p.line(x, h - 14, x, h - 2, 4)


def draw_hanging_scroll(p, state="blank"):
    """A narrow hanging scroll; 'blank', 'wet' (dampened) or 'door' (a door painted in)."""
    w, h = p.w, p.h
    cx = w / 2
    sw = w * 0.62
    p.shadow(rect_pts(cx - sw / 2, 10, sw, h - 20), 0.2, 4)
    p.fill(poly_d(rect_pts(cx - sw / 2, 10, sw, h - 20)), "#d8c8a0")
    p.fill(poly_d(rect_pts(cx - sw / 2 + 6, 22, sw - 12, h - 44)), "#fbf7ee")
    if state in ("wet", "door"):
        p.ellwash(cx, h * 0.5, sw * 0.36, h * 0.3, "#b8c8d0", 0.45, 6)
    if state == "door":
        dw, dh = sw * 0.4, h * 0.42
        x, y = cx - dw / 2, h * 0.5 - dh / 2
        p.fill(poly_d(rect_pts(x, y, dw, dh)), "#f0d8a8", 0.9)
        p.outline(rect_pts(x, y, dw, dh), 2.4)
        p.line(cx, y, cx, y + dh, 1.6)
        p.ellwash(cx - 4, y + dh * 0.55, 1.6, 1.6, INK, 0.9, 0)
    p.line(cx - sw / 2 - 6, 10, cx + sw / 2 + 6, 10, 5, color=WOOD_DARK)
    p.line(cx - sw / 2 - 8, h - 10, cx + sw / 2 + 8, h - 10, 6, color=WOOD_DARK)
    p.line(cx - 10, 10, cx, 2, 1.2)
    p.line(cx + 10, 10, cx, 2, 1.2)
    p.outline(rect_pts(cx - sw / 2, 10, sw, h - 20), 1.6, 0.8)


def draw_lacquer_box(p, open_=False):
    w, h = p.w, p.h
    body = rect_pts(6, h * 0.3, w - 12, h * 0.62)
    p.shadow(body, 0.3, 4, dx=6, dy=4)
    p.fill(poly_d(body), "#a8281c")
    p.fill(poly_d(body), p.lin(0, 0, w, h, [(0, "#ffb090", 0.4), (1, "#2a0604", 0.45)]))
    lid = [(2, h * 0.3), (w - 2, h * 0.3), (w - 8, h * 0.12), (8, h * 0.12)]
    p.fill(poly_d(lid), "#8f2016")
    p.outline(lid, 2)
    p.outline(body, 2.4)
    for k in range(4):
        x = 16 + k * (w - 32) / 3
        p.ellwash(x, h * 0.62, 7, 7, "#d8b04a", 0.95, 0.3)
        p.ring(x, h * 0.62, 7, 7, 1.2)
    p.ellwash(w * 0.3, h * 0.4, w * 0.2, 2, "#ffffff", 0.4, 1)


def draw_door_open(p):
    """The room door slid open on the bright courtyard: tree, sun and paving."""
    w, h = p.w, p.h
    p.fill(poly_d(rect_pts(0, 0, w, h)), "#fff4d8")
    p.glow(w * 0.4, h * 0.3, h * 0.7, "#fff8e0", 0.95)
    p.fill(poly_d([(0, h * 0.62), (w, h * 0.6), (w, h), (0, h)]), "#d8c8a8")
    for k in range(3):
        p.line(0, h * (0.7 + k * 0.1), w, h * (0.7 + k * 0.1) - 2, 1, op=0.3)
    p.stroke([(w * 0.7, h * 0.62), (w * 0.66, h * 0.4), (w * 0.7, h * 0.2)], 10, op=0.8, color="#7a5a3a")
    for k in range(6):
        p.ellwash(w * 0.6 + p.rng.uniform(-30, 40), h * 0.15 + p.rng.uniform(-20, 30), 26, 16, "#b9b04a", 0.5, 5)
    # the slid door panels at the sides
    for x in (0, w - 22):
        p.fill(poly_d(rect_pts(x, 0, 22, h)), WOOD, 0.95)
        p.outline(rect_pts(x, 0, 22, h), 2)
    p.outline(rect_pts(0, 0, w, h), 5)


def draw_footprint(p):
    w, h = p.w, p.h
    for (x, y, r) in [(w * 0.35, h * 0.62, 0.1), (w * 0.62, h * 0.38, 0.25)]:
        p.ellwash(x, y, 9, 15, INK, 0.8, 1, r)
        for k in range(4):
            p.ellwash(x - 7 + k * 4.5, y - 18 - abs(k - 1.5) * 1.5, 2.2, 2.6, INK, 0.85, 0.3)


def draw_brush(p, scale=1.0):
    """An upright ink brush: bamboo shaft, a black-tipped tuft at the bottom."""
    w, h = p.w, p.h
    cx = w / 2
    p.shadow([(cx - 3, 6), (cx + 3, 6), (cx + 4, h - 8), (cx - 4, h - 8)], 0.25, 3, dx=5, dy=2)
    p.line(cx, 4, cx, h * 0.7, 5.5 * scale, color="#b98a4a", op=0.97, jitter=0.05)
    for y in (h * 0.25, h * 0.5):
        p.line(cx - 3.5, y, cx + 3.5, y, 1.4)
    p.line(cx - 2.8, 6, cx - 2.6, h * 0.7, 1.2, op=0.7)
    p.line(cx + 2.8, 6, cx + 2.6, h * 0.7, 1.6, op=0.8)
    p.fill(poly_d(rect_pts(cx - 4, h * 0.68, 8, 6)), "#3a2a1a")
    tuft = [(cx - 5, h * 0.72), (cx + 5, h * 0.72), (cx + 4, h * 0.84), (cx, h - 3), (cx - 4, h * 0.84)]
    p.fill(smooth_d(tuft), "#efe6d4")
    p.fill(smooth_d([(cx - 4, h * 0.82), (cx + 4, h * 0.82), (cx, h - 3)]), INK, 0.95)
    p.outline(tuft, 1.2, 0.8)
    p.ellwash(cx, 8, 2, 2, CINNABAR, 0.9, 0)


def draw_lantern(p, swing=0):
    w, h = p.w, p.h
    ang = [-6, 0, 6][swing]
    i = p.capture()
    cx = w / 2
    p.line(cx, 0, cx, 16, 1.4)
    p.fill(poly_d(rect_pts(cx - 14, 14, 28, 8)), WOOD_DARK)
    body = ellipse_pts(cx, 56, 28, 36, 20)
    p.glow(cx, 56, 44, "#ffd890", 0.5)
    p.fill(smooth_d(body), "#fbe8c8")
    p.fill(smooth_d(body), p.rad(cx - 6, 48, 36, [(0, "#fff8e0", 0.9), (1, "#e8a060", 0.6)]))
    for dx in (-16, -6, 6, 16):
        p.stroke([(cx + dx * 0.6, 22), (cx + dx, 56), (cx + dx * 0.6, 90)], 1.2, op=0.5)
    p.ring(cx, 56, 28, 36, 2.2, 0.9)
    p.fill(poly_d(rect_pts(cx - 12, 90, 24, 7)), WOOD_DARK)
    p.line(cx, 97, cx, h - 2, 2.2, color=CINNABAR)
    for dx in (-3, 0, 3):
        p.line(cx + dx, h - 12, cx + dx * 1.5, h - 1, 1, color=CINNABAR)
    parts = p.end_capture(i)
    p.group(parts, f'transform="rotate({ang} {cx} 0)"')


def draw_butterfly(p, wing=0):
    """A white butterfly; wing 0 open, 1 half, 2 closed."""
    w, h = p.w, p.h
    cx, cy = w / 2, h / 2
    k = [1.0, 0.55, 0.15][wing]
    for s in (-1, 1):
        up = [(cx, cy - 2), (cx + s * 22 * k, cy - 16), (cx + s * 20 * k, cy - 2), (cx + s * 3, cy)]
        lo = [(cx, cy + 1), (cx + s * 14 * k, cy + 14), (cx + s * 5 * k, cy + 12)]
        for pts in (up, lo):
            p.fill(smooth_d(pts), "#ffffff", 0.95, 0.4)
            p.outline(pts, 1.1, 0.75)
        p.dots(cx + s * 15 * k, cy - 9, 1, 1, 1.6, INK, 0.6)
    p.line(cx, cy - 8, cx, cy + 9, 2.2)
    p.line(cx, cy - 8, cx - 5, cy - 16, 0.8)
    p.line(cx, cy - 8, cx + 5, cy - 16, 0.8)


def draw_bamboo_leaves(p, sway=0):
    w, h = p.w, p.h
    d = [-0.12, 0.0, 0.12][sway]
    p.line(w * 0.25, h, w * 0.2, 0, 5, op=0.6, color="#6f8a44")
    for y in (h * 0.3, h * 0.62):
        p.line(w * 0.16, y, w * 0.3, y, 2, op=0.6)
    for (x, y, a) in [(0.25, 0.2, 0.4), (0.25, 0.2, 0.9), (0.24, 0.45, 0.2), (0.24, 0.45, 0.7), (0.23, 0.7, 0.3),
                      (0.23, 0.7, 1.1), (0.22, 0.85, -0.2)]:
        p.leaf(w * x, h * y, w * 0.55, a + d, 0.2, "#6f9a4a", 0.8)


def draw_light_beam(p, bed=False):
    w, h = p.w, p.h
    if bed:
        pts = [(w * 0.1, 0), (w * 0.55, 0), (w, h), (w * 0.35, h)]
    else:
        pts = [(0, 0), (w * 0.35, 0), (w, h), (w * 0.45, h)]
    p.fill(poly_d(pts), p.lin(0, 0, w, h, [(0, "#fff4c8", 0.55), (1, "#fff4c8", 0)]), 1, 14)


def draw_abacus(p):
    w, h = p.w, p.h
    p.shadow(rect_pts(4, 4, w - 8, h - 8), 0.3, 3)
    p.fill(poly_d(rect_pts(4, 4, w - 8, h - 8)), "#6a4028")
    p.fill(poly_d(rect_pts(9, 9, w - 18, h - 18)), "#f0e2c4", 0.9)
    p.line(9, h * 0.36, w - 9, h * 0.36, 2.4, color=WOOD_DARK)
    for k in range(6):
        x = 16 + k * (w - 32) / 5
        p.line(x, 9, x, h - 9, 1, op=0.7)
        raised = k in (1, 2, 3, 4)  # four beads raised
        for j in range(3):
            y = (h * 0.46 + j * 7) if not raised else (h * 0.42 + j * 7 - (5 if j == 0 else 0))
            p.ellwash(x, y + 4, 5, 3, "#5a2a18", 0.95, 0.3)
        p.ellwash(x, 14, 5, 3, "#5a2a18", 0.95, 0.3)
    p.outline(rect_pts(4, 4, w - 8, h - 8), 2)


def draw_paint_block(p, hue="#7fa0c0"):
    w, h = p.w, p.h
    sq = [(6, 8), (w - 8, 6), (w - 6, h - 8), (8, h - 6)]
    p.shadow(sq, 0.3, 3)
    p.fill(poly_d(sq), "#e8d4a8")
    p.fill(poly_d([(10, 12), (w - 12, 10), (w - 10, h - 12), (12, h - 10)]), hue, 0.6, 1)
    p.stroke([(12, h * 0.7), (w * 0.4, h * 0.4), (w - 12, h * 0.55)], 2.4)
    p.outline(sq, 2)
    p.glow(w / 2, h / 2, w * 0.6, "#fff4c0", 0.3)


def draw_purple_flower(p):
    w, h = p.w, p.h
    cup = [(w * 0.22, h * 0.68), (w * 0.78, h * 0.68), (w * 0.7, h - 4), (w * 0.3, h - 4)]
    p.fill(poly_d(cup), "#e8ecf0")
    p.rectwash(w * 0.3, h * 0.75, w * 0.4, 4, "#4a6a9a", 0.8, 0.3)
    p.outline(cup, 1.6)
    stem(p, [(w * 0.5, h * 0.7), (w * 0.46, h * 0.45), (w * 0.5, h * 0.28)])
    p.leaf(w * 0.48, h * 0.55, 14, -2.6, 0.4, "#7f9a4a", 0.85)
    flower(p, w * 0.5, h * 0.24, 13, "#9a6ac8", "#f0d070", 5, 1.4)


def draw_jade(p):
    w, h = p.w, p.h
    p.line(w / 2, 0, w / 2, h * 0.3, 1.4, color=CINNABAR)
    tri = [(w / 2, h * 0.3), (w - 6, h * 0.82), (6, h * 0.82)]
    p.shadow(tri, 0.25, 2)
    p.fill(smooth_d(tri), "#7fb89a")
    p.fill(smooth_d(tri), p.lin(0, h * 0.3, w, h, [(0, "#e8fff0", 0.5), (1, "#1a4a30", 0.35)]))
    p.outline(tri, 1.6)
    p.line(w * 0.3, h * 0.65, w * 0.7, h * 0.6, 1.2, op=0.5)
    for dx in (-3, 0, 3):
        p.line(w / 2 + dx, h * 0.82, w / 2 + dx * 1.6, h - 2, 1, color=CINNABAR)


def draw_memory(p):
    """Memory: grandmother tucking a small fox-eared girl into the bed (warm, faded)."""
    p.paper("#f1e2c4", "#a0804e", 0.5)
    p.glow(300, 160, 500, "#ffe6b0", 0.55)
    p.fill(poly_d([(180, 360), (960, 352), (980, 520), (160, 530)]), WOOD, 0.7, 3)
    p.fill(poly_d([(200, 330), (940, 326), (950, 380), (190, 386)]), "#fbf4e8", 0.95, 1)
    quilt = [(440, 300), (930, 296), (950, 384), (430, 392)]
    p.fill(smooth_d(quilt), PEACH, 0.9, 2)
    p.stroke([(440, 300), (930, 296), (950, 384)], 3)
    p.ellwash(330, 322, 80, 24, "#f4ecd8", 0.95, 1)
    # the little girl asleep, fox ears on the pillow
    face(p, 360, 290, 34, closed_eyes=True)
    fox_ears(p, 360, 290, 34)
    # grandmother bending over, her hand on the quilt
    gx, gy = 640, 150
    robe = [(gx - 120, 330), (gx - 90, gy + 60), (gx - 30, gy + 30), (gx + 40, gy + 40), (gx + 110, gy + 110), (gx + 130, 360)]
    p.fill(smooth_d(robe), "#9a968e", 0.85, 1.5)
    p.stroke([(gx - 120, 330), (gx - 90, gy + 60), (gx - 30, gy + 32)], 4.5)
    p.stroke([(gx + 40, gy + 42), (gx + 110, gy + 110), (gx + 130, 360)], 5)
    face(p, gx - 30, gy, 30, old=True)
    p.stroke([(gx - 60, gy + 70), (gx - 130, gy + 130), (gx - 190, 300)], 12, op=0.35, color="#6a665e")
    p.stroke([(gx - 60, gy + 70), (gx - 130, gy + 130), (gx - 190, 300)], 2.8)
    g = p.rad(568, 330, 620, [(0, "#f6ead0", 0), (0.7, "#f6ead0", 0.2), (1, "#f6ead0", 0.95)])
    p.add(f'<rect width="{p.w}" height="{p.h}" fill="{g}"/>')
    p.grain()


# ---- the bed panel -------------------------------------------------------------------------------

def draw_panel_bed_bg(p):
    """Close view of the bed: pillow and quilt below, the bedside stand at the left, the screen behind."""
    p.paper("#f2e8d6", "#b89870", 0.35)
    plaster(p, 0, 0, p.w, 330)
    p.light_from_upper_left(0.25, "#ffe8b8")
    p.fill(poly_d(rect_pts(0, 330, p.w, 310)), WOOD, 0.9)
    # the bed head board and mattress
    p.fill(poly_d(rect_pts(120, 250, 1016, 90)), WOOD_DARK, 0.92)
    p.outline(rect_pts(120, 250, 1016, 90), 3)
    p.fill(poly_d([(120, 330), (1136, 330), (1136, 640), (110, 640)]), "#fbf4e8")
    p.fill(smooth_d(ellipse_pts(400, 380, 160, 46, 16)), "#f4ecd8")
    p.ring(400, 380, 160, 46, 3)
    quilt = [(560, 360), (1140, 350), (1140, 650), (520, 650)]
    p.fill(smooth_d(quilt), PEACH, 0.95, 2)
    for k in range(6):
        cx, cy = 640 + (k % 3) * 170 + p.rng.uniform(-20, 20), 440 + (k // 3) * 120
        flower(p, cx, cy, 34, "#e88a8a", "#f0d070", 6, 2, 0.7)
        p.leaf(cx + 30, cy + 16, 30, 0.4, 0.4, WILLOW, 0.7)
    p.stroke([(560, 362), (1140, 352)], 4)
    # the bedside stand at the left (the vase sits on it)
    p.fill(poly_d(rect_pts(150, 210, 180, 20)), WOOD, 0.97)
    p.fill(poly_d(rect_pts(170, 230, 140, 260)), WOOD_DARK, 0.9)
    p.outline(rect_pts(150, 210, 180, 20), 2.6)
    p.outline(rect_pts(170, 230, 140, 260), 2.4)
    p.line(0, 332, 150, 330, 2.4)
    p.grain()


def draw_back_arrow(p):
    w, h = p.w, p.h
    p.stroke([(w * 0.8, h * 0.15), (w * 0.3, h * 0.5), (w * 0.8, h * 0.85)], 12, op=0.88, taper=(0.15, 0.5))
    p.stroke([(w * 0.75, h * 0.2), (w * 0.35, h * 0.5)], 3, op=0.25, color="#ffffff")


def draw_vase(p, x, y, s=1.0, brush=False):
    """A blue-and-white vase; (x, y) is the centre of its foot."""
    pts = [(-18, 0), (-30, -30), (-34, -60), (-24, -86), (-10, -98), (-12, -112), (12, -112), (10, -98), (24, -86),
           (34, -60), (30, -30), (18, 0)]
    pts = [(x + a * s, y + b * s) for a, b in pts]
    p.shadow(pts, 0.25, 6 * s, dx=10 * s, dy=4 * s)
    p.fill(smooth_d(pts), "#f6f8f6")
    p.fill(smooth_d(pts), p.lin(x - 34 * s, 0, x + 34 * s, 0, [(0, "#ffffff", 0.5), (0.5, "#ffffff", 0), (1, "#2a3a5a", 0.3)]))
    # blue pattern: a band, a scrolling vine, petals
    p.stroke([(x - 30 * s, y - 66 * s), (x, y - 70 * s), (x + 30 * s, y - 66 * s)], 3 * s, color="#2f4f9a", op=0.85)
    p.stroke([(x - 26 * s, y - 28 * s), (x, y - 24 * s), (x + 26 * s, y - 28 * s)], 3 * s, color="#2f4f9a", op=0.85)
    p.stroke([(x - 24 * s, y - 40 * s), (x - 10 * s, y - 54 * s), (x + 4 * s, y - 42 * s), (x + 20 * s, y - 54 * s)],
             2 * s, color="#2f4f9a", op=0.8)
    for a in (-14, 10):
        p.ellwash(x + a * s, y - 46 * s, 5 * s, 3 * s, "#3f5faa", 0.8, 0.4)
    p.stroke(pts[:7], 2.6 * s)
    p.stroke(pts[5:], 3.2 * s)
    p.line(x - 12 * s, y - 112 * s, x + 12 * s, y - 112 * s, 2 * s)


def draw_vase_button(p):
    w, h = p.w, p.h
    draw_vase(p, w / 2, h - 6, 0.82)
    # the brush standing in it
    p.line(w / 2 + 2, h - 96, w / 2 + 12, 4, 3.4, color="#b98a4a")
    p.glow(w / 2, h / 2, w * 0.5, "#fff4d0", 0.2)


def draw_screen(p):
    """The folding screen: 2 cranes, 3 plum blossoms, 5 bats and 6 carp, each set on its own leaves."""
    w, h = p.w, p.h
    n = 6
    lw = (w - 8) / n
    for k in range(n):
        x = 4 + k * lw
        y = 6 + (k % 2) * 4
        p.shadow(rect_pts(x, y, lw, h - 14), 0.12, 4)
        p.fill(poly_d(rect_pts(x, y, lw, h - 14)), "#f4f2e2")
        p.rectwash(x + 6, y + h * 0.55, lw - 12, h * 0.35, WILLOW, 0.35, 6)
        p.outline(rect_pts(x, y, lw, h - 14), 3)
        p.outline(rect_pts(x + 5, y + 5, lw - 10, h - 24), 1.2, 0.5)
    # cranes on leaves 1-2 (two)
    for (cx, cy) in [(4 + lw * 0.5, h * 0.42), (4 + lw * 1.5, h * 0.5)]:
        p.ellwash(cx, cy, 18, 9, "#ffffff", 0.95, 0.4)
        p.stroke([(cx - 18, cy), (cx, cy - 8), (cx + 18, cy + 2)], 2)
        p.stroke([(cx + 14, cy - 2), (cx + 22, cy - 26), (cx + 28, cy - 30)], 2)
        p.ellwash(cx + 28, cy - 31, 3, 2.5, CINNABAR, 0.95, 0)
        p.line(cx - 4, cy + 8, cx - 8, cy + 34, 1.4)
        p.line(cx + 4, cy + 8, cx + 2, cy + 34, 1.4)
        p.stroke([(cx - 18, cy - 2), (cx - 6, cy - 16), (cx + 8, cy - 4)], 3, op=0.9)
    # plum blossoms on leaf 3 (three) on a dark branch
    bx = 4 + lw * 2
    p.stroke([(bx + 6, h * 0.8), (bx + lw * 0.4, h * 0.5), (bx + lw * 0.8, h * 0.2)], 4)
    for (fx, fy) in [(0.3, 0.62), (0.55, 0.38), (0.75, 0.22)]:
        flower(p, bx + lw * fx, h * fy, 11, "#f0a0b0", "#f0d070", 5, 1.1)
    # bats on leaf 4 (five), cinnabar
    bx = 4 + lw * 3
    for k, (fx, fy) in enumerate([(0.3, 0.2), (0.7, 0.28), (0.45, 0.45), (0.25, 0.66), (0.7, 0.7)]):
        cx, cy = bx + lw * fx, h * fy
        bat = [(cx - 12, cy - 2), (cx - 6, cy - 6), (cx, cy - 2), (cx + 6, cy - 6), (cx + 12, cy - 2), (cx + 6, cy + 2),
               (cx, cy + 5), (cx - 6, cy + 2)]
        p.fill(poly_d(bat), CINNABAR, 0.9)
        p.outline(bat, 1, 0.7)
    # carp on leaves 5-6 (six: three on each)
    for leafk in (4, 5):
        bx = 4 + lw * leafk
        for j in range(3):
            cx, cy = bx + lw * (0.35 + 0.3 * (j % 2)), h * (0.25 + 0.25 * j)
            fish = [(cx - 14, cy), (cx - 4, cy - 7), (cx + 8, cy - 4), (cx + 12, cy), (cx + 8, cy + 4), (cx - 4, cy + 7)]
            p.fill(smooth_d(fish), "#e8904a", 0.9)
            p.fill(poly_d([(cx + 10, cy), (cx + 20, cy - 7), (cx + 18, cy), (cx + 20, cy + 7)]), "#e8904a", 0.9)
            p.outline(fish, 1.1, 0.8)
            p.ellwash(cx - 8, cy - 1, 1.4, 1.4, INK, 0.9, 0)


# ---- pop-ups -------------------------------------------------------------------------------------

def draw_pop_vase_bg(p):
    popup_frame(p, "#e0cdb0")
    w, h = p.w, p.h
    p.rectwash(30, 30, w - 60, h * 0.6, "#f8f0dc", 0.6, 10)
    p.fill(poly_d(rect_pts(22, h * 0.72, w - 44, h * 0.28 - 22)), WOOD, 0.8)
    p.line(22, h * 0.72, w - 22, h * 0.72, 2.6)
    p.glow(120, 100, 300, "#fff4c8", 0.5)
    draw_vase(p, w / 2 - 128, h * 0.8, 1.6)
    p.light_from_upper_left(0.15)


def draw_pop_boombo_bg(p):
    popup_frame(p, "#d8d4a8")
    w, h = p.w, p.h
    p.glow(140, 100, 320, "#fff4c8", 0.5)
    for x in (70, w - 70):
        p.line(x, 30, x, h - 30, 14, color="#8a9a44", op=0.95, jitter=0.05)
        for y in range(70, h - 30, 90):
            p.line(x - 9, y, x + 9, y, 3)
        p.line(x - 7, 30, x - 6, h - 30, 2)
        p.line(x + 7, 30, x + 7, h - 30, 2.6)
    for y in (130, 250, 347):
        p.fill(poly_d(rect_pts(50, y, w - 100, 14)), "#c8bc6a")
        p.fill(poly_d(rect_pts(50, y, w - 100, 14)), p.lin(0, y, 0, y + 14, [(0, "#ffffff", 0.3), (1, "#3a3010", 0.3)]))
        p.outline(rect_pts(50, y, w - 100, 14), 2)
        p.shadow(rect_pts(60, y + 14, w - 120, 14), 0.15, 5, dx=0, dy=2)
    # things on the shelves: scroll bundles, a tea bowl, a little stone
    for k in range(3):
        p.line(300 + k * 6, 124 - k * 8, 420 + k * 6, 124 - k * 8, 8, color=["#f0e6cc", "#e8c8a0", "#f6efe0"][k], op=0.95)
        p.ellwash(300 + k * 6, 124 - k * 8, 3, 4, "#a8281c", 0.9, 0)
    p.fill(smooth_d([(420, 250), (410, 226), (470, 226), (460, 250)]), "#d8e0d8")
    p.outline([(420, 250), (410, 226), (470, 226), (460, 250)], 1.8)
    p.ellwash(260, 240, 22, 10, "#9a948c", 0.95, 0.5)
    p.ring(260, 240, 22, 10, 1.6)


def draw_celadon_vase(p):
    w, h = p.w, p.h
    pts = [(w * 0.3, h - 4), (w * 0.14, h * 0.65), (w * 0.2, h * 0.42), (w * 0.4, h * 0.3), (w * 0.38, h * 0.14),
           (w * 0.62, h * 0.14), (w * 0.6, h * 0.3), (w * 0.8, h * 0.42), (w * 0.86, h * 0.65), (w * 0.7, h - 4)]
    p.shadow(pts, 0.3, 3)
    p.fill(smooth_d(pts), "#9cc8b0")
    p.fill(smooth_d(pts), p.lin(0, 0, w, 0, [(0, "#f0fff8", 0.6), (0.5, "#ffffff", 0), (1, "#1a4a3a", 0.35)]))
    p.stroke(pts[:6], 2)
    p.stroke(pts[5:], 2.6)
    p.ellwash(w / 2, h * 0.14, w * 0.12, 3, "#2a4a3a", 0.8, 0.3)
    p.ellwash(w * 0.5, h * 0.2, w * 0.06, 2, "#bfe8f0", 0.9, 0.3)  # water at the mouth
    p.glow(w / 2, h / 2, w * 0.6, "#fff4d0", 0.3)


def draw_pop_table_bg(p):
    """The drawer cabinet close up: two columns of four drawers, the blank scroll hanging between."""
    popup_frame(p, "#cdb490")
    w, h = p.w, p.h
    cx, cy = w / 2, h / 2
    plaster(p, 22, 22, w - 44, h - 44)
    p.light_from_upper_left(0.2, "#ffe8b8")
    # the cabinet carcass behind the drawers
    for colx in (-280, 250):
        x = cx + colx - 62
        p.fill(poly_d(rect_pts(x, cy - 180, 124, 350)), WOOD_DARK, 0.95)
        p.outline(rect_pts(x, cy - 180, 124, 350), 3)
        for k, dy in enumerate((133, 53, -27, -107)):
            draw_drawer_front(p, cx + colx - 55, cy - dy - 38, 110, 76)
    p.fill(poly_d(rect_pts(cx - 345, cy + 170, 710, 24)), WOOD, 0.95)
    p.outline(rect_pts(cx - 345, cy + 170, 710, 24), 2.6)
    p.line(cx - 235, cy - 190, cx - 65, cy - 190, 2, op=0.6)


def draw_drawer_front(p, x, y, w, h):
    p.fill(poly_d(rect_pts(x, y, w, h)), WOOD, 0.97)
    p.fill(poly_d(rect_pts(x, y, w, h)), p.lin(x, y, x + w, y + h, [(0, "#ffe6c4", 0.35), (1, "#2a140a", 0.3)]))
    p.outline(rect_pts(x, y, w, h), 2.2)
    p.ring(x + w / 2, y + h / 2, 7, 7, 2)
    p.ellwash(x + w / 2, y + h / 2, 6, 6, "#d8b04a", 0.95, 0.3)


def draw_drawer_open(p):
    """A drawer pulled out: its dark inside seen from above."""
    w, h = p.w, p.h
    p.shadow(rect_pts(4, 4, w - 8, h - 8), 0.35, 4)
    p.fill(poly_d(rect_pts(4, 4, w - 8, h - 8)), "#3a2416")
    p.fill(poly_d(rect_pts(10, 10, w - 20, h - 30)), "#1e120a")
    p.fill(poly_d(rect_pts(4, h - 22, w - 8, 18)), WOOD)
    p.outline(rect_pts(4, 4, w - 8, h - 8), 2.4)
    p.ellwash(w / 2, h - 13, 5, 5, "#d8b04a", 0.95, 0.3)


def draw_dusty_stone(p):
    w, h = p.w, p.h
    ink_stone(p, 2, 2, w - 4, h - 4)
    p.ellwash(w / 2, h / 2, w * 0.42, h * 0.36, "#c8c0b0", 0.6, 3)
    p.dots(w / 2, h / 2, w * 0.4, 30, 1, "#e8e0d0", 0.7)


def draw_skip_button(p):
    w, h = p.w, p.h
    plate = rect_pts(6, 6, w - 12, h - 12)
    p.shadow(plate, 0.3, 3)
    p.fill(poly_d(plate), "#f4ecd8")
    p.outline(plate, 2.4)
    for dx in (0, 22):
        p.stroke([(w * 0.36 + dx, h * 0.28), (w * 0.5 + dx, h * 0.5), (w * 0.36 + dx, h * 0.72)], 6, taper=(0.2, 0.4))
    p.ellwash(w - 22, 18, 7, 7, CINNABAR, 0.9, 0.3)


def draw_box_bg(p):
    """The lacquered box close up: a red front with four wheel windows, gold trim."""
    popup_frame(p, "#d8c0a0")
    w, h = p.w, p.h
    cx, cy = w / 2, h / 2
    box = rect_pts(cx - 230, cy - 150, 460, 280)
    p.shadow(box, 0.35, 8)
    p.fill(poly_d(box), "#a8281c")
    p.fill(poly_d(box), p.lin(0, 0, w, h, [(0, "#ffb090", 0.35), (1, "#2a0604", 0.5)]))
    p.outline(box, 3.2)
    p.outline(rect_pts(cx - 215, cy - 136, 430, 252), 1.6, 0.7, color="#d8b04a")
    # wheel windows at x -150, -50, 50, 150, y -20 (pop space)
    for k, wx in enumerate((-150, -50, 50, 150)):
        x, y = cx + wx, cy + 20
        p.fill(poly_d(rect_pts(x - 40, y - 45, 80, 90)), "#2a0a06", 0.9)
        p.outline(rect_pts(x - 40, y - 45, 80, 90), 2, color="#d8b04a")
    p.ellwash(cx - 120, cy - 120, 120, 8, "#ffffff", 0.25, 3)


def draw_wheel(p, emblem):
    """A wheel of the box: the emblem above, a window below where the strip of pips (0-7) turns."""
    w, h = p.w, p.h
    cx = w / 2
    p.fill(smooth_d(ellipse_pts(cx, h * 0.5, w * 0.46, h * 0.46, 20)), "#e8d8b0")
    p.fill(smooth_d(ellipse_pts(cx, h * 0.5, w * 0.46, h * 0.46, 20)),
           p.lin(0, 0, w, h, [(0, "#ffffff", 0.4), (1, "#5a3a10", 0.35)]))
    p.ring(cx, h * 0.5, w * 0.46, h * 0.46, 2.4)
    ey = h * 0.32
    if emblem == "crane":
        p.ellwash(cx, ey, 14, 7, "#ffffff", 0.95, 0.3)
        p.stroke([(cx - 14, ey), (cx, ey - 6), (cx + 14, ey + 2)], 1.8)
        p.stroke([(cx + 10, ey - 2), (cx + 16, ey - 16)], 1.8)
        p.ellwash(cx + 16, ey - 17, 2.5, 2, CINNABAR, 1, 0)
        p.stroke([(cx - 14, ey - 1), (cx - 4, ey - 12), (cx + 6, ey - 3)], 2.6)
    elif emblem == "plum":
        flower(p, cx, ey, 12, "#f0a0b0", "#f0d070", 5, 1.2)
    elif emblem == "bat":
        bat = [(cx - 16, ey - 2), (cx - 8, ey - 8), (cx, ey - 3), (cx + 8, ey - 8), (cx + 16, ey - 2), (cx + 8, ey + 3),
               (cx, ey + 7), (cx - 8, ey + 3)]
        p.fill(poly_d(bat), CINNABAR, 0.95)
        p.outline(bat, 1.2)
    else:
        fish = [(cx - 16, ey), (cx - 5, ey - 8), (cx + 8, ey - 5), (cx + 12, ey), (cx + 8, ey + 5), (cx - 5, ey + 8)]
        p.fill(smooth_d(fish), "#e8904a", 0.95)
        p.fill(poly_d([(cx + 10, ey), (cx + 20, ey - 8), (cx + 18, ey), (cx + 20, ey + 8)]), "#e8904a", 0.95)
        p.outline(fish, 1.2)
    p.fill(poly_d(rect_pts(cx - 16, h * 0.54, 32, h * 0.3)), "#fbf4e0")
    p.outline(rect_pts(cx - 16, h * 0.54, 32, h * 0.3), 1.6)


def draw_pip_strip(p):
    """The number strip of a wheel: eight cells with 0 to 7 pips (read as numbers, no letters)."""
    w, h = p.w, p.h
    cell = h / 8
    p.fill(poly_d(rect_pts(0, 0, w, h)), "#fbf4e0")
    for n in range(8):
        y = n * cell
        p.line(2, y, w - 2, y, 1, op=0.5)
        pos = [(0.5, 0.5)] if n == 1 else [(0.3 + 0.4 * (i % 2), 0.22 + 0.56 * (i // 2) / max(1, (n - 1) // 2)) for i in range(n)]
        for (fx, fy) in (pos if n else []):
            p.ellwash(w * fx, y + cell * (0.15 + 0.7 * fy), 2.6, 2.6, INK, 0.9, 0)
        if n == 0:
            p.ring(w / 2, y + cell / 2, 5, 5, 1.2, 0.8)


def draw_box_open(p):
    w, h = p.w, p.h
    p.shadow(rect_pts(10, 20, w - 20, h - 30), 0.35, 6)
    p.fill(poly_d(rect_pts(10, 30, w - 20, h - 40)), "#2a0a06")
    p.fill(poly_d(rect_pts(24, 44, w - 48, h - 68)), "#6a1a10")
    p.outline(rect_pts(10, 30, w - 20, h - 40), 3)
    lid = [(10, 30), (w - 10, 30), (w - 30, 4), (30, 4)]
    p.fill(poly_d(lid), "#a8281c")
    p.outline(lid, 2.4)


def draw_rice_paper(p):
    w, h = p.w, p.h
    sheet = [(10, 16), (w - 14, 10), (w - 8, h - 14), (14, h - 10)]
    p.shadow(sheet, 0.3, 4)
    p.fill(poly_d(sheet), "#fbf8ee")
    p.line(w / 2, 12, w / 2 + 2, h - 12, 1.4, op=0.4)
    p.line(12, h / 2, w - 10, h / 2 - 2, 1.2, op=0.3)
    p.outline(sheet, 1.6)
    p.glow(w / 2, h / 2, w * 0.5, "#fff4c0", 0.35)


def register(reg):
    reg.notes[M] = NOTES
    A = reg.add
    A(M, "scene", "Bg", "m1_bg", 1136, 640, room)
    A(M, "scene", "Btn_Open(m_PanelBed)", "m1_open_PanelBed", 380, 220, draw_bed)
    A(M, "scene", "Btn_Open(m_PopBoombo)", "m1_open_PopBoombo", 72, 72, draw_bamboo_shelf)
    A(M, "scene", "Btn_Open(m_PopBoombo)/ShelfVase", "m1_open_PopBoombo_vase", 72, 72, draw_bamboo_shelf_vase)
    A(M, "scene", "Btn_Open(m_PopTable)", "m1_open_PopTable", 150, 120, draw_drawer_table)
    A(M, "scene", "Btn_Open(M1Box)", "m1_open_M1Box", 90, 60, draw_lacquer_box)
    A(M, "scene", "m_DoorOpenImage", "m1_DoorOpenImage", 150, 300, draw_door_open)
    reg.null(M, "scene", "m_ForeTrigger")
    A(M, "scene", "m_FGMoveCursor", "m1_FGMoveCursor", 60, 60, draw_footprint)
    A(M, "scene", "m_RealBg", "m1_RealBg", 1136, 640, lambda p: room(p, True))
    A(M, "scene", "m_PenImage", "m1_PenImage", 60, 120, draw_brush)
    lan = [f"m1_LaternTrans_{k + 1}" for k in range(3)]
    for k, n in enumerate(lan):
        A(M, "scene", "m_LaternTrans" if k == 1 else None, n, 70, 110, lambda p, k=k: draw_lantern(p, k))
    bfl = [f"m1_ButterFlyTrans_{k + 1}" for k in range(3)]
    for k, n in enumerate(bfl):
        A(M, "scene", "m_ButterFlyTrans" if k == 0 else None, n, 50, 40, lambda p, k=k: draw_butterfly(p, k))
    lea = [f"m1_LeaveTrans_{k + 1}" for k in range(3)]
    for k, n in enumerate(lea):
        A(M, "scene", "m_LeaveTrans" if k == 1 else None, n, 120, 160, lambda p, k=k: draw_bamboo_leaves(p, k))
    reg.frame_set("Mission1/m_LaternTrans (swing left, rest, right)", lan)
    reg.frame_set("Mission1/m_ButterFlyTrans (wings open, half, closed)", bfl)
    reg.frame_set("Mission1/m_LeaveTrans (sway left, rest, right)", lea)
    A(M, "scene", "m_LightMainImage", "m1_LightMainImage", 500, 500, draw_light_beam)
    A(M, "scene", "m_LightBedImage", "m1_LightBedImage", 400, 300, lambda p: draw_light_beam(p, True))
    A(M, "scene", "GetM1Abacus", "m1_GetM1Abacus", 90, 46, draw_abacus)
    A(M, "scene", "GetM1PaintBlock3", "m1_GetM1PaintBlock3", 50, 50, lambda p: draw_paint_block(p, "#7fa0c0"))
    A(M, "scene", "GetM1PaintBlock4", "m1_GetM1PaintBlock4", 46, 46, lambda p: draw_paint_block(p, "#d8a060"))
    A(M, "scene", "GetM1FlowerPurple", "m1_GetM1FlowerPurple", 50, 64, draw_purple_flower)
    A(M, "scene", "GetM1YuZong", "m1_GetM1YuZong", 40, 60, draw_jade)
    A(M, "scene", "m_MainMemoeyGo", "m1_MainMemoeyGo", 1136, 640, draw_memory)

    P = "m_PanelBed"
    A(M, P, "Bg", "m1_panel_PanelBed_bg", 1136, 640, draw_panel_bed_bg)
    A(M, P, "Btn_Open(m_PopVase)", "m1_panel_PanelBed_open_PopVase", 100, 100, draw_vase_button)
    A(M, P, "Btn_ClosePanel", "m1_panel_PanelBed_ClosePanel", 70, 110, draw_back_arrow)
    A(M, P, "Screen", "m1_panel_PanelBed_Screen", 420, 200, draw_screen)

    P = "m_PopVase"
    A(M, P, "Bg", "m1_pop_PopVase_bg", 620, 460, draw_pop_vase_bg)
    A(M, P, "GetM1Pen", "m1_pop_PopVase_GetM1Pen", 80, 170, lambda p: draw_brush(p, 1.5))

    P = "m_PopBoombo"
    A(M, P, "Bg", "m1_pop_PopBoombo_bg", 620, 460, draw_pop_boombo_bg)
    A(M, P, "GetM1Vase", "m1_pop_PopBoombo_GetM1Vase", 72, 92, draw_celadon_vase)

    P = "m_PopTable"
    A(M, P, "Bg", "m1_pop_PopTable_bg", 760, 520, draw_pop_table_bg)
    A(M, P, "Btn_OpenTable(0..3)", "m1_pop_PopTable_DrawerOpen", 110, 80, draw_drawer_open)
    A(M, P, "Btn_OpenTable(4..7)", "m1_pop_PopTable_DrawerOpen", 110, 80, draw_drawer_open)
    A(M, P, None, "m1_pop_PopTable_Drawer", 110, 80, lambda p: draw_drawer_front(p, 0, 2, p.w, p.h - 4))
    A(M, P, "GetM1YanTai", "m1_pop_PopTable_GetM1YanTai", 80, 50, draw_dusty_stone)
    A(M, P, "SetM1Vase", "m1_pop_PopTable_SetM1Vase", 170, 170, draw_hanging_scroll)
    A(M, P, None, "m1_pop_PopTable_SetM1Vase_wet", 170, 170, lambda p: draw_hanging_scroll(p, "wet"))
    A(M, P, "DrawM1Paint", "m1_pop_PopTable_DrawM1Paint", 66, 66, draw_painted_door)
    reg.frame_set("m_PopTable/Btn_OpenTable (closed front, open drawer)", ["m1_pop_PopTable_Drawer", "m1_pop_PopTable_DrawerOpen"])
    reg.frame_set("m_PopTable/SetM1Vase (blank, wet)", ["m1_pop_PopTable_SetM1Vase", "m1_pop_PopTable_SetM1Vase_wet"])

    P = "M1Box"
    A(M, P, "Bg", "m1_pop_M1Box_bg", 520, 380, draw_box_bg)
    wheels = []
    for e in ("crane", "plum", "bat", "carp"):
        n = f"m1_pop_M1Box_wheel_{e}"
        wheels.append(n)
        A(M, P, "m_Triggers[0..3]" if e == "crane" else None, n, 80, 90, lambda p, e=e: draw_wheel(p, e))
    A(M, P, None, "m1_pop_M1Box_digits", 32, 216, draw_pip_strip)
    reg.frame_set("M1Box/m_Triggers[0..3] (wheel faces in order, and the 0-7 pip strip)", wheels + ["m1_pop_M1Box_digits"])
    A(M, P, "m_OpenGo", "m1_pop_M1Box_OpenGo", 360, 200, draw_box_open)
    A(M, P, "GetM1XuanPaper", "m1_pop_M1Box_GetM1XuanPaper", 200, 100, draw_rice_paper)
    A(M, P, "m_SkipGo", "m1_pop_M1Box_SkipGo", 120, 50, draw_skip_button)


def draw_painted_door(p):
    """The door brushed onto the wet scroll: a small ink door with a warm glow through its gap."""
    w, h = p.w, p.h
    p.ellwash(w / 2, h / 2, w * 0.45, h * 0.45, "#b8c8d0", 0.35, 4)
    x, y, dw, dh = w * 0.25, h * 0.12, w * 0.5, h * 0.76
    p.fill(poly_d(rect_pts(x, y, dw, dh)), "#f0d8a8", 0.9)
    p.glow(w / 2, h / 2, w * 0.3, "#ffe8a0", 0.7)
    p.outline(rect_pts(x, y, dw, dh), 2.8)
    p.line(w / 2, y, w / 2, y + dh, 1.8)
    for k in (1, 2):
        p.line(x, y + dh * k / 3, x + dw, y + dh * k / 3, 1, op=0.5)
