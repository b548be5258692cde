"""Mission 5: the clan hall, dream face (amber candlelight on dark wood, incense blue)."""
import math

from common import (AMBER, CINNABAR, INCENSE, WOOD, WOOD_DARK, face, flower, fragment, grass_tuft, popup_frame, stem,
                    wood_post)
from inkbrush import INK, ellipse_pts, poly_d, rect_pts, smooth_d

M = "Mission5"

NOTES = {
    "altar": "the ancestral altar at the back centre (x -150..150, y 220..60) with rows of tablets and the candle at x 0, y 150",
    "beam": "a dark roof beam across the top at y 260 (a fragment lies on it at x 80)",
    "front gate": "the way back to the courtyard at the far left, x -500, y -60",
    "side door": "a small door high on the left wall at x -380, y 120 (to the main hall)",
    "wash corner": "the wash vat at x -300, y -120, the rag stand at x -160, y -60 and the wash table below it at x -160, y -160",
    "cushion": "the kneeling cushion on the floor before the altar at x 0, y -200",
    "study door": "a lattice door on the right wall at x 360, y 0 (to the study)",
    "floor": "dark polished boards from y 0 down, reflecting the candle glow",
}


def draw_bg(p):
    p.paper("#e8d8b8", "#5a3a20", 0.55)
    # dark wooden walls, warm light pooled round the altar
    p.fill(poly_d(rect_pts(0, 0, p.w, 330)), WOOD_DARK, 0.85)
    for k in range(22):
        x = k * 54
        p.line(x, 40, x + 2, 330, 1.2, op=0.3, color="#1a0c04")
    p.glow(568, 170, 420, AMBER, 0.55)
    # the beam
    p.fill(poly_d(rect_pts(0, 40, p.w, 46)), "#3a2414")
    p.line(0, 40, p.w, 41, 3)
    p.line(0, 86, p.w, 87, 3.6)
    p.fill(poly_d(rect_pts(0, 0, p.w, 40)), "#2a1a0e")
    # floor
    fl = [(0, 330), (p.w, 330), (p.w, p.h), (0, p.h)]
    p.fill(poly_d(fl), "#6a4428")
    p.fill(poly_d(fl), p.lin(0, 330, 0, 640, [(0, "#e8a84a", 0.35), (1, "#1a0a04", 0.45)]))
    for k in range(1, 7):
        y = 330 + (k / 7) ** 1.4 * 310
        p.line(0, y, p.w, y, 1.2, op=0.35, color="#1a0a04")
    p.line(0, 330, p.w, 331, 3)
    p.ellwash(568, 420, 220, 30, AMBER, 0.25, 12)  # the candle's reflection on the boards
    # the altar
    ax0, ax1 = 418, 718
    p.shadow(rect_pts(ax0, 170, ax1 - ax0, 170), 0.3, 10)
    p.fill(poly_d(rect_pts(ax0, 226, ax1 - ax0, 110)), "#7a2a18")
    p.fill(poly_d(rect_pts(ax0, 226, ax1 - ax0, 110)), p.lin(ax0, 0, ax1, 0, [(0, "#ffc890", 0.35), (1, "#1a0402", 0.4)]))
    p.outline(rect_pts(ax0, 226, ax1 - ax0, 110), 3)
    p.fill(poly_d(rect_pts(ax0 - 20, 216, ax1 - ax0 + 40, 14)), "#4a2010")
    p.outline(rect_pts(ax0 - 20, 216, ax1 - ax0 + 40, 14), 2.4)
    p.fill(poly_d(rect_pts(ax0 + 40, 250, ax1 - ax0 - 80, 60)), "#c8963e", 0.35, 1)
    # ancestral tablets on tiers
    for row, y in enumerate((110, 150)):
        n = 5 - row
        for k in range(n):
            x = 568 + (k - (n - 1) / 2) * 52 + (26 if row == 1 and False else 0)
            if abs(x - 568) < 20:
                continue
            t = [(x - 14, y + 60), (x - 14, y + 8), (x, y), (x + 14, y + 8), (x + 14, y + 60)]
            p.fill(poly_d(t), "#3a1a0c")
            p.fill(poly_d([(x - 9, y + 14), (x + 9, y + 14), (x + 9, y + 54), (x - 9, y + 54)]), "#d8b04a", 0.6)
            p.outline(t, 1.8)
            p.line(x, y + 20, x, y + 48, 1.6, op=0.5, color="#3a1a0c")
    p.fill(poly_d(rect_pts(ax0 + 10, 208, ax1 - ax0 - 20, 10)), "#3a1a0c")
    # incense burner and its blue smoke
    p.fill(smooth_d(ellipse_pts(660, 206, 22, 12, 14)), "#8a7a5a")
    p.ring(660, 206, 22, 12, 1.8)
    for k in range(3):
        x = 652 + k * 8
        p.line(x, 204, x, 180, 1.2, color="#c8432b")
        p.stroke([(x, 180), (x - 6, 150), (x + 8, 120), (x - 4, 90), (x + 10, 60)], 5, op=0.2, color=INCENSE)
    # the front gate at the left and the side door
    p.fill(poly_d(rect_pts(10, 248, 116, 264)), "#f2d8a0")
    p.glow(68, 360, 90, "#fff4d0", 0.7)
    p.outline(rect_pts(10, 248, 116, 264), 4)
    p.fill(poly_d(rect_pts(128, 100, 120, 200)), "#2a1a0e")
    p.outline(rect_pts(128, 100, 120, 200), 3.4)
    # pillars
    wood_post(p, 300, 86, 480, 28, "#8a2a18")
    wood_post(p, 830, 86, 480, 28, "#8a2a18")
    # the rag stand's pole and the wash corner floor mat
    p.fill(poly_d([(180, 480), (520, 476), (540, 540), (160, 546)]), "#5a3a20", 0.5, 3)
    p.light_from_upper_left(0.25, "#ffd890")
    p.grain(strength=1.2, color="#1a0c04")


def draw_candle(p):
    w, h = p.w, p.h
    cx = w / 2
    p.glow(cx, h * 0.18, w * 0.9, "#ffd27a", 0.8)
    p.fill(poly_d(rect_pts(cx - 9, h * 0.3, 18, h * 0.6)), "#fbf6ea")
    p.fill(poly_d(rect_pts(cx - 9, h * 0.3, 18, h * 0.6)), p.lin(cx - 9, 0, cx + 9, 0, [(0, "#ffffff", 0.5), (1, "#a08060", 0.35)]))
    p.outline(rect_pts(cx - 9, h * 0.3, 18, h * 0.6), 1.8)
    p.line(cx, h * 0.3, cx, h * 0.24, 1.2)
    p.fill(smooth_d([(cx, h * 0.05), (cx + 6, h * 0.18), (cx, h * 0.25), (cx - 6, h * 0.18)]), "#f0a040")
    p.fill(smooth_d([(cx, h * 0.11), (cx + 3, h * 0.19), (cx, h * 0.23), (cx - 3, h * 0.19)]), "#fff4c0")
    p.fill(poly_d(rect_pts(cx - 16, h * 0.88, 32, 10)), "#8a6428")
    p.outline(rect_pts(cx - 16, h * 0.88, 32, 10), 1.6)


def draw_vat(p):
    w, h = p.w, p.h
    body = [(14, h * 0.32), (w - 14, h * 0.32), (w - 28, h - 6), (28, h - 6)]
    p.shadow(body, 0.3, 6)
    p.fill(poly_d(body), "#6a7a8a")
    p.fill(poly_d(body), p.lin(0, 0, w, 0, [(0, "#ffffff", 0.35), (0.5, "#ffffff", 0), (1, "#000000", 0.35)]))
    p.outline(body, 2.6)
    p.fill(smooth_d(ellipse_pts(w / 2, h * 0.32, w / 2 - 14, h * 0.14, 20)), "#9ac0c8")
    p.ring(w / 2, h * 0.32, w / 2 - 14, h * 0.14, 2.6)
    p.ellwash(w * 0.6, h * 0.3, 28, 8, "#5f9a58", 0.95, 0.4)
    p.stroke([(w * 0.6 - 28, h * 0.3), (w * 0.6, h * 0.28), (w * 0.6 + 28, h * 0.3)], 1.4)
    p.line(w * 0.3, h * 0.32, w * 0.42, h * 0.32, 1, op=0.5, color="#ffffff")
    for y in (h * 0.55, h * 0.8):
        p.line(22, y, w - 22, y, 1.4, op=0.5, color="#c8d8e0")


def draw_rag(p):
    w, h = p.w, p.h
    p.line(6, h * 0.35, w - 6, h * 0.35, 5, color=WOOD)
    for x in (12, w - 12):
        p.line(x, h * 0.35, x, h - 2, 4, color=WOOD_DARK)
    rag = [(w * 0.3, h * 0.3), (w * 0.7, h * 0.3), (w * 0.68, h * 0.85), (w * 0.5, h * 0.78), (w * 0.32, h * 0.86)]
    p.shadow(rag, 0.25, 3)
    p.fill(smooth_d(rag), "#f4ecd8")
    p.fill(smooth_d(rag), p.lin(0, 0, 0, h, [(0, "#ffffff", 0.3), (1, "#8a6a40", 0.3)]))
    p.outline(rag, 1.6)
    p.line(w * 0.34, h * 0.5, w * 0.66, h * 0.5, 1.8, color=INCENSE)


def draw_cushion(p):
    w, h = p.w, p.h
    c = ellipse_pts(w / 2, h * 0.55, w * 0.46, h * 0.36, 24)
    p.shadow(c, 0.3, 5)
    p.fill(smooth_d(c), "#b83a28")
    p.fill(smooth_d(c), p.lin(0, 0, 0, h, [(0, "#ffc8a0", 0.4), (1, "#2a0604", 0.4)]))
    p.ring(w / 2, h * 0.55, w * 0.46, h * 0.36, 2.6)
    p.ring(w / 2, h * 0.52, w * 0.3, h * 0.2, 1.2, 0.5)
    for k in range(8):
        a = k * math.pi / 4
        p.line(w / 2 + math.cos(a) * w * 0.1, h * 0.52 + math.sin(a) * h * 0.06, w / 2 + math.cos(a) * w * 0.28,
               h * 0.52 + math.sin(a) * h * 0.18, 1, op=0.4, color="#d8b04a")


def draw_book(p):
    w, h = p.w, p.h
    bk = [(8, 16), (w - 10, 10), (w - 6, h - 14), (12, h - 8)]
    p.shadow(bk, 0.35, 4)
    p.fill(poly_d(bk), "#3f4f7a")
    p.fill(poly_d(bk), p.lin(0, 0, w, h, [(0, "#d8e0ff", 0.3), (1, "#000000", 0.3)]))
    p.outline(bk, 2.2)
    for k in range(4):
        y = 20 + k * (h - 36) / 3
        p.line(14, y, 22, y, 1.6, color="#f4ecd8")
    p.line(18, 14, 20, h - 10, 1.4, color="#f4ecd8")
    p.fill(poly_d(rect_pts(w * 0.5, 20, 16, h * 0.5)), "#f4ecd8")
    p.outline(rect_pts(w * 0.5, 20, 16, h * 0.5), 1.2)
    p.line(w * 0.3, h * 0.78, w * 0.9, h * 0.7, 2.4, color="#b98a4a")  # the fine brush lying on it
    p.glow(w / 2, h / 2, w * 0.6, "#fff0b0", 0.3)


def draw_wash_table(p):
    w, h = p.w, p.h
    top = [(10, 20), (w - 10, 18), (w - 4, 36), (4, 38)]
    p.shadow([(6, 30), (w - 6, 30), (w - 6, h - 4), (6, h - 4)], 0.3, 6)
    p.fill(poly_d(top), WOOD)
    p.fill(poly_d(top), p.lin(0, 0, 0, 40, [(0, "#ffe0b8", 0.4), (1, "#2a140a", 0.2)]))
    p.outline(top, 2.4)
    p.fill(poly_d([(4, 38), (w - 4, 36), (w - 8, 56), (8, 58)]), WOOD_DARK)
    p.outline([(4, 38), (w - 4, 36), (w - 8, 56), (8, 58)], 2)
    for x in (16, w - 16):
        p.line(x, 56, x, h - 4, 5, color=WOOD_DARK)
    for k in range(4):
        x = 40 + k * (w - 80) / 3
        p.ellwash(x, 22, 16, 5, "#d8d0c0", 0.95, 0.3)
        p.ring(x, 22, 16, 5, 1.2, 0.8)
    p.fill(poly_d([(w * 0.15, 16), (w * 0.35, 14), (w * 0.33, 26), (w * 0.16, 28)]), "#f4ecd8")


def draw_study_door(p, open_=False):
    w, h = p.w, p.h
    d = rect_pts(6, 6, w - 12, h - 12)
    p.shadow(d, 0.3, 6)
    if open_:
        p.fill(poly_d(d), "#f0d8a0")
        p.glow(w / 2, h * 0.4, w, "#fff0c0", 0.8)
        for k in range(4):
            p.fill(poly_d(rect_pts(20 + k * 26, 40, 18, h * 0.5)), ["#8a5a3a", "#4a5a8a", "#8a7a4a", "#5a7a5a"][k], 0.7)
        p.fill(poly_d([(6, 6), (30, 16), (30, h - 14), (6, h - 6)]), WOOD)
        p.outline([(6, 6), (30, 16), (30, h - 14), (6, h - 6)], 2)
    else:
        p.fill(poly_d(d), WOOD)
        p.fill(poly_d(rect_pts(18, 20, w - 36, h * 0.55)), "#f4e4c0", 0.9)
        for k in range(1, 4):
            p.line(18 + k * (w - 36) / 4, 20, 18 + k * (w - 36) / 4, 20 + h * 0.55, 1.8, color=WOOD_DARK)
        for k in range(1, 6):
            p.line(18, 20 + k * h * 0.55 / 6, w - 18, 20 + k * h * 0.55 / 6, 1.8, color=WOOD_DARK)
        p.outline(rect_pts(18, 20, w - 36, h * 0.55), 2)
        p.line(w / 2, 6, w / 2, h - 6, 2.4)
        # the lock on the ring pulls
        p.ring(w / 2 - 10, h * 0.7, 7, 7, 2)
        p.ring(w / 2 + 10, h * 0.7, 7, 7, 2)
        p.fill(poly_d(rect_pts(w / 2 - 14, h * 0.7 - 4, 28, 14)), "#c8963e")
        p.outline(rect_pts(w / 2 - 14, h * 0.7 - 4, 28, 14), 1.6)
    p.outline(d, 3.4)


def draw_exit(p, bright=True):
    w, h = p.w, p.h
    p.fill(poly_d(rect_pts(6, 6, w - 12, h - 12)), "#f2d8a0" if bright else "#3a2414")
    p.glow(w / 2, h * 0.45, w * 0.7, "#fff4d0" if bright else "#e8a84a", 0.7)
    p.outline(rect_pts(6, 6, w - 12, h - 12), 4)


def draw_side_door(p):
    w, h = p.w, p.h
    p.fill(poly_d(rect_pts(6, 6, w - 12, h - 12)), "#3a2414")
    p.glow(w / 2, h * 0.5, w * 0.6, "#fff0d0", 0.45)
    p.fill(poly_d([(6, 6), (36, 18), (36, h - 18), (6, h - 6)]), WOOD)
    p.outline([(6, 6), (36, 18), (36, h - 18), (6, h - 6)], 2)
    p.outline(rect_pts(6, 6, w - 12, h - 12), 3.4)


def draw_damp_flower(p):
    w, h = p.w, p.h
    stem(p, [(w * 0.3, h - 2), (w * 0.35, h * 0.5), (w * 0.55, h * 0.25), (w * 0.75, h * 0.45)])
    for (x, y, a) in [(0.3, 0.8, -2.4), (0.32, 0.65, -0.6), (0.4, 0.45, -2.8)]:
        p.leaf(w * x, h * y, 26, a, 0.38, "#6a8a4a", 0.85)
    flower(p, w * 0.76, h * 0.55, 16, "#d890b0", "#e8c048", 5, 1.4, 0.9)
    for k in range(3):
        p.ellwash(w * (0.68 + 0.08 * k), h * 0.72 + k * 4, 2, 3, "#bfe0f0", 0.9, 0.3)


def draw_spell_paper(p):
    w, h = p.w, p.h
    sheet = [(10, 8), (w - 8, 12), (w - 12, h - 6), (6, h - 10)]
    p.shadow(sheet, 0.3, 3)
    p.fill(poly_d(sheet), "#f0d060")
    p.outline(sheet, 1.8)
    p.outline(rect_pts(16, 14, w - 32, h - 28), 1, 0.5, color=CINNABAR)
    p.glow(w / 2, h / 2, w * 0.6, "#fff8c0", 0.4)


def draw_yellow_flower(p):
    w, h = p.w, p.h
    stem(p, [(w * 0.5, h - 2), (w * 0.46, h * 0.6), (w * 0.5, h * 0.32)])
    p.leaf(w * 0.48, h * 0.7, 16, -2.6, 0.4, "#7f9a4a", 0.85)
    p.leaf(w * 0.48, h * 0.6, 14, -0.5, 0.4, "#7f9a4a", 0.85)
    p.glow(w * 0.5, h * 0.3, 22, "#fff8e0", 0.5)
    flower(p, w * 0.5, h * 0.28, 14, "#f0c830", "#c87a20", 6, 1.5)


def draw_memory(p):
    """Memory: grandmother and the child kneeling side by side before the altar."""
    p.paper("#f1e2c4", "#a0804e", 0.5)
    p.glow(568, 160, 420, "#ffd890", 0.6)
    p.fill(poly_d(rect_pts(400, 120, 336, 110)), "#7a2a18", 0.6, 3)
    p.glow(568, 110, 40, "#ffd27a", 0.9)
    for gx, gy, r, old, body in ((460, 330, 34, True, "#9a968e"), (680, 380, 26, False, "#a8c4e0")):
        kneel = [(gx - r * 2.4, gy + r * 4.4), (gx - r * 1.6, gy + r * 1.2), (gx + r * 1.4, gy + r * 1.2), (gx + r * 2.6, gy + r * 4.4)]
        p.fill(smooth_d(kneel), body, 0.9, 1.5)
        p.stroke([kneel[0], kneel[1], (gx - r * 0.3, gy + r * 1.1)], 4)
        p.stroke([(gx + r * 0.3, gy + r * 1.1), kneel[2], kneel[3]], 4.5)
        face(p, gx, gy, r, old=old, closed_eyes=True)
        p.ellwash(gx, gy + r * 4.6, r * 3, r * 0.6, "#b83a28", 0.7, 2)
    g = p.rad(568, 330, 620, [(0, "#f6ead0", 0), (0.7, "#f6ead0", 0.2), (1, "#f6ead0", 0.95)])
    p.add(f'<rect width="{p.w}" height="{p.h}" fill="{g}"/>')
    p.grain()


def draw_pop_table_bg(p):
    popup_frame(p, "#b89a70", "#8a5a3a", 18)
    w, h = p.w, p.h
    p.fill(poly_d(rect_pts(18, 18, w - 36, h - 36)), p.lin(0, 0, w, h, [(0, "#ffe0b8", 0.35), (1, "#1a0a04", 0.4)]))
    for k in range(6):
        y = 40 + k * (h - 80) / 5
        p.line(24, y, w - 24, y + p.rng.uniform(-4, 4), 1.2, op=0.25, color="#1a0a04")
    # the towel lying at (-150, -60) over the fragment's place
    tx, ty = w / 2 - 150, h / 2 + 60
    towel = [(tx - 70, ty - 30), (tx + 60, ty - 40), (tx + 76, ty + 34), (tx - 60, ty + 44)]
    p.shadow(towel, 0.3, 4)
    p.fill(smooth_d(towel), "#f4ecd8", 0.7)
    p.outline(towel, 1.6, 0.6)
    p.line(tx - 56, ty, tx + 64, ty - 8, 2, color=INCENSE, op=0.6)


def draw_towel(p):
    w, h = p.w, p.h
    towel = [(6, 14), (w - 10, 6), (w - 4, h - 12), (10, h - 4)]
    p.shadow(towel, 0.3, 3)
    p.fill(smooth_d(towel), "#f4ecd8")
    p.fill(smooth_d(towel), p.lin(0, 0, w, h, [(0, "#ffffff", 0.3), (1, "#8a6a40", 0.3)]))
    p.outline(towel, 1.6)
    p.line(12, h / 2, w - 10, h / 2 - 6, 2, color=INCENSE)


def draw_bowl(p, water=True):
    w, h = p.w, p.h
    cx, cy = w / 2, h * 0.45
    body = [(cx - w * 0.42, cy), (cx + w * 0.42, cy), (cx + w * 0.3, h * 0.82), (cx - w * 0.3, h * 0.82)]
    p.shadow(body, 0.3, 4)
    p.fill(smooth_d(body + [(cx, h * 0.86)]), "#e8e4dc")
    p.fill(smooth_d(body + [(cx, h * 0.86)]), p.lin(0, 0, w, 0, [(0, "#ffffff", 0.5), (1, "#5a5040", 0.35)]))
    p.stroke([(cx - w * 0.42, cy), (cx - w * 0.3, h * 0.8), (cx, h * 0.86), (cx + w * 0.3, h * 0.8), (cx + w * 0.42, cy)], 2.4)
    p.fill(smooth_d(ellipse_pts(cx, cy, w * 0.42, h * 0.12, 20)), "#f8f4ec")
    if water:
        p.fill(smooth_d(ellipse_pts(cx, cy + 2, w * 0.36, h * 0.09, 18)), "#9ac8d8", 0.9)
        p.ellwash(cx - w * 0.12, cy, w * 0.1, 2, "#ffffff", 0.8, 0.4)
    p.ring(cx, cy, w * 0.42, h * 0.12, 2)
    p.line(cx - w * 0.3, h * 0.62, cx + w * 0.3, h * 0.62, 1.6, color="#3f5faa", op=0.7)


def register(reg):
    reg.notes[M] = NOTES
    A = reg.add
    A(M, "scene", "Bg", "m5_bg", 1136, 640, draw_bg)
    A(M, "scene", "GetM5Candle", "m5_GetM5Candle", 50, 110, draw_candle)
    A(M, "scene", "M5WashHand", "m5_M5WashHand", 150, 110, draw_vat)
    A(M, "scene", "M5WipeHand", "m5_M5WipeHand", 120, 60, draw_rag)
    A(M, "scene", "M5Kneel", "m5_M5Kneel", 200, 80, draw_cushion)
    A(M, "scene", "GetM5ChatBook", "m5_GetM5ChatBook", 110, 80, draw_book)
    A(M, "scene", "Btn_Open(Pop5_Table)", "m5_open_Pop5_Table", 200, 90, draw_wash_table)
    A(M, "scene", "OpenM5StudyDoor", "m5_OpenM5StudyDoor", 140, 280, draw_study_door)
    A(M, "scene", "Btn_GoToMission_Mission11", "m5_go_Mission11", 140, 280, lambda p: draw_study_door(p, True))
    A(M, "scene", "Btn_GoToMission_Mission2", "m5_go_Mission2", 110, 260, draw_exit)
    A(M, "scene", "Btn_GoToMission_Mission4", "m5_go_Mission4", 120, 200, draw_side_door)
    A(M, "scene", "m_FlowerDampImage", "m5_FlowerDampImage", 90, 120, draw_damp_flower)
    A(M, "scene", "GetM5SpellPaper1", "m5_GetM5SpellPaper1", 80, 50, draw_spell_paper)
    A(M, "scene", "GetM5FlowerYellow", "m5_GetM5FlowerYellow", 50, 70, draw_yellow_flower)
    A(M, "scene", "GetJigsaw1Part11", "m5_GetJigsaw1Part11", 50, 40, lambda p: fragment(p, 4, 4, 42, 32))
    A(M, "scene", "m_MemoryGo", "m5_MemoryGo", 1136, 640, draw_memory)

    P = "Pop5_Table"
    A(M, P, "Bg", "m5_pop_Pop5_Table_bg", 560, 380, draw_pop_table_bg)
    A(M, P, "GetJigsaw1Part3", "m5_pop_Pop5_Table_GetJigsaw1Part3", 60, 60, lambda p: fragment(p, 6, 8, 48, 44))
    A(M, P, None, "m5_pop_Pop5_Table_Towel", 150, 90, draw_towel)
    A(M, P, "GetM5BowlWater1..4", "m5_pop_Pop5_Table_BowlWater", 100, 90, draw_bowl)
    A(M, P, None, "m5_pop_Pop5_Table_BowlEmpty", 100, 90, lambda p: draw_bowl(p, False))
    reg.frame_set("Pop5_Table/GetM5BowlWater1..4 (bowl with water, the empty place; one picture each at x -165, -55, 55, 165)",
                  ["m5_pop_Pop5_Table_BowlWater", "m5_pop_Pop5_Table_BowlEmpty"])
    reg.frame_set("Pop5_Table/the towel over GetJigsaw1Part3 (lifted to show the fragment)", ["m5_pop_Pop5_Table_Towel"])
