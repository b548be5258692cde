"""Mission 5: the clan hall, dream face (amber candlelight on dark wood, incense blue)."""
import math

from common import (AMBER, CINNABAR, INCENSE, INDIGO, WOOD, WOOD_DARK, face, flower, fragment, grass_tuft, popup_frame, stem,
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
    p.line(w * 0.3, h * 0.32, w * 0.42, h * 0.32, 1, op=0.5, color="#ffffff")
    for y in (h * 0.55, h * 0.8):
        p.line(22, y, w - 22, y, 1.4, op=0.5, color="#c8d8e0")


def draw_rag_stand(p):
    w, h = p.w, p.h
    p.line(6, h * 0.35, w - 6, h * 0.35, 5, color=WOOD)
    for x in (12, w - 12):
        p.line(x, h * 0.35, x, h - 2, 4, color=WOOD_DARK)


def draw_rag(p):
    w, h = p.w, p.h
    rag = [(w * 0.08, h * 0.1), (w * 0.92, h * 0.1), (w * 0.88, h * 0.9), (w * 0.5, h * 0.78), (w * 0.12, h * 0.92)]
    p.shadow(rag, 0.25, 3)
    p.fill(smooth_d(rag), "#f4ecd8")
    p.fill(smooth_d(rag), p.lin(0, 0, 0, h, [(0, "#ffffff", 0.3), (1, "#8a6a40", 0.3)]))
    p.outline(rag, 1.6)
    p.line(w * 0.16, h * 0.45, w * 0.84, h * 0.45, 1.8, color=INCENSE)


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
    """A rain-heavy flower bowed over its broad leaves; the leaves hide what lies at its foot."""
    w, h = p.w, p.h
    stem(p, [(w * 0.5, h - 2), (w * 0.46, h * 0.45), (w * 0.6, h * 0.2), (w * 0.8, h * 0.34)])
    for (x, y, a, ln) in [(0.5, 0.9, -2.9, 52), (0.5, 0.9, -0.25, 52), (0.48, 0.78, -2.5, 46), (0.52, 0.78, -0.6, 46),
                          (0.5, 0.66, -2.0, 36), (0.5, 0.66, -1.1, 36), (0.47, 0.5, -2.6, 26)]:
        p.leaf(w * x, h * y, ln, a, 0.55, "#5f7f44", 0.95)
    flower(p, w * 0.8, h * 0.42, 15, "#d890b0", "#e8c048", 5, 1.4, 0.9)
    for k in range(4):
        p.ellwash(w * (0.3 + 0.14 * k), h * 0.86 + (k % 2) * 5, 2, 3, "#bfe0f0", 0.9, 0.3)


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


SKIN = "#f2d2b4"
SLEEVE = "#a8c4e0"


def draw_hand(p, side=1):
    """Xiaoye's own hand and forearm seen from behind her eyes, rising from the bottom edge; side -1 the left."""
    w, h = p.w, p.h
    cx = w / 2

    def m(pts):
        return [(cx + (x - cx) * side, y) for x, y in pts]
    sleeve = m([(cx - 30, h), (cx - 26, h * 0.62), (cx + 28, h * 0.6), (cx + 34, h)])
    palm = m([(cx - 24, h * 0.64), (cx - 30, h * 0.42), (cx - 22, h * 0.28), (cx + 20, h * 0.26), (cx + 26, h * 0.42), (cx + 22, h * 0.64)])
    p.shadow(palm, 0.2, 4, 4, 4)
    p.fill(smooth_d(palm), SKIN)
    p.fill(smooth_d(palm), p.lin(0, 0, w, 0, [(0, "#ffffff", 0.25), (1, "#8a5a3a", 0.25)]))
    # four fingers and the thumb
    for k, (fx, top) in enumerate(((-16, 0.06), (-5, 0.02), (6, 0.04), (16, 0.1))):
        f = m([(cx + fx - 5, h * 0.3), (cx + fx - 5, h * top + 6), (cx + fx, h * top), (cx + fx + 5, h * top + 6), (cx + fx + 5, h * 0.3)])
        p.fill(smooth_d(f), SKIN)
        p.outline(f, 1.5, 0.8, closed=False)
    thumb = m([(cx - 24, h * 0.5), (cx - 40, h * 0.34), (cx - 36, h * 0.28), (cx - 20, h * 0.38)])
    p.fill(smooth_d(thumb), SKIN)
    p.outline(thumb, 1.5, 0.8, closed=False)
    p.outline(palm, 1.8, 0.85)
    p.fill(smooth_d(sleeve), SLEEVE)
    p.fill(smooth_d(sleeve), p.lin(0, h * 0.6, 0, h, [(0, "#ffffff", 0.3), (1, "#2c3560", 0.3)]))
    p.outline(sleeve, 2.2)
    p.line(cx - 26, h * 0.66, cx + 28, h * 0.64, 1.4, op=0.6, color=INCENSE)


def draw_knee(p):
    """A knee in the pale blue trousers, seen from above as she kneels."""
    w, h = p.w, p.h
    leg = [(w * 0.16, h), (w * 0.1, h * 0.4), (w * 0.3, h * 0.08), (w * 0.7, h * 0.08), (w * 0.9, h * 0.4), (w * 0.84, h)]
    p.shadow(leg, 0.2, 5, 5, 5)
    p.fill(smooth_d(leg), SLEEVE)
    p.fill(smooth_d(leg), p.lin(0, 0, w, 0, [(0, "#ffffff", 0.35), (0.6, "#ffffff", 0), (1, "#2c3560", 0.35)]))
    p.outline(leg, 2.2)
    for k in range(3):
        p.stroke([(w * 0.3, h * (0.35 + k * 0.12)), (w * 0.5, h * (0.4 + k * 0.12)), (w * 0.7, h * (0.35 + k * 0.12))], 1.2, op=0.35, color=INDIGO)


def draw_knee_shadow(p):
    p.ellwash(p.w / 2, p.h / 2, p.w * 0.44, p.h * 0.36, "#2a0604", 0.55, 5)


def draw_butterfly(p):
    w, h = p.w, p.h
    cx, cy = w / 2, h / 2
    for sx in (-1, 1):
        up = [(cx, cy), (cx + sx * w * 0.44, cy - h * 0.42), (cx + sx * w * 0.46, cy - h * 0.05)]
        low = [(cx, cy + 2), (cx + sx * w * 0.34, cy + h * 0.38), (cx + sx * w * 0.12, cy + h * 0.3)]
        p.fill(smooth_d(up), INCENSE, 0.85)
        p.fill(smooth_d(low), "#c8d4ec", 0.9)
        p.outline(up, 1.2, 0.8)
        p.outline(low, 1.2, 0.8)
    p.line(cx, cy - h * 0.18, cx, cy + h * 0.28, 2.4)
    p.stroke([(cx, cy - h * 0.18), (cx - 6, cy - h * 0.42)], 0.8)
    p.stroke([(cx, cy - h * 0.18), (cx + 6, cy - h * 0.42)], 0.8)


def draw_candle_fire(p):
    w, h = p.w, p.h
    cx = w / 2
    p.glow(cx, h * 0.6, w * 0.6, "#ffd27a", 0.8)
    p.fill(smooth_d([(cx, h * 0.04), (cx + w * 0.3, h * 0.6), (cx, h * 0.96), (cx - w * 0.3, h * 0.6)]), "#f0a040")
    p.fill(smooth_d([(cx, h * 0.34), (cx + w * 0.14, h * 0.66), (cx, h * 0.9), (cx - w * 0.14, h * 0.66)]), "#fff4c0")


def draw_candle_glow(p):
    p.glow(p.w / 2, p.h / 2, p.w / 2, "#ffd890", 0.75)


def draw_light_beam(p):
    w, h = p.w, p.h
    beam = [(w * 0.05, 0), (w * 0.45, 0), (w * 0.98, h), (w * 0.42, h)]
    g = p.lin(0, 0, w * 0.6, h, [(0, "#fff0c8", 0.55), (1, "#fff0c8", 0)])
    p.fill(poly_d(beam), g, 1, 14)
    for k in range(5):
        p.dots(w * (0.25 + k * 0.12), h * (0.2 + k * 0.14), 30, 4, 1.4, "#fff8e0", 0.6)


def draw_lotus_leaf(p):
    w, h = p.w, p.h
    p.ellwash(w / 2, h / 2, w * 0.46, h * 0.38, "#5f9a58", 0.95, 0.4)
    p.stroke([(w * 0.06, h * 0.5), (w * 0.5, h * 0.3), (w * 0.94, h * 0.5)], 1.4)
    p.line(w / 2, h / 2, w * 0.7, h * 0.25, 0.9, op=0.5)


# ---- the spell papers (bag pop-ups M5SpellPaper1-5) ----

PAD_POINTS = [(x, y) for y in (1, 0, -1) for x in (-1, 0, 1)]   # points 1-9, top left first, grid units


def spell_segments(idx):
    return [
        [(1, 2), (2, 3), (3, 6), (6, 9), (8, 9), (7, 8), (4, 7), (1, 4)],
        [(1, 2), (2, 3), (1, 5), (5, 9), (3, 5), (5, 7)],
        [(2, 4), (2, 6), (4, 8), (6, 8)],
        [(1, 4), (1, 5), (3, 5), (3, 6), (4, 7), (5, 7), (6, 9), (8, 9)],
        [(1, 2), (2, 3), (3, 5), (5, 7), (7, 8), (8, 9)],
    ][idx]


def draw_spell_sheet(p):
    """The yellow spell paper as it lies open: cinnabar borders, the faint nine points where a figure goes."""
    w, h = p.w, p.h
    sheet = [(10, 8), (w - 8, 12), (w - 12, h - 6), (6, h - 10)]
    p.shadow(sheet, 0.3, 6)
    p.fill(poly_d(sheet), "#ecd27a")
    p.fill(poly_d(sheet), p.lin(0, 0, w, h, [(0, "#f8e8a8", 0.6), (1, "#c89a40", 0.35)]))
    p.outline(sheet, 2.4, 0.8)
    p.outline(rect_pts(26, 24, w - 52, h - 48), 1.6, 0.75, color=CINNABAR)
    p.line(40, 44, w - 40, 44, 3, color=CINNABAR, op=0.8)
    p.line(40, h - 44, w - 40, h - 44, 3, color=CINNABAR, op=0.8)
    cx, cy, sx, sy = w / 2, h * 0.46, 80, 80
    for gx, gy in PAD_POINTS:
        p.ellwash(cx + gx * sx, cy - gy * sy, 4, 4, "#8a6a20", 0.35, 0.5)
    p.grain(strength=0.8, color="#6a4a10")


def spell_emblem(p, idx, cx, cy, s):
    """The sign under each figure: mountain, rain, water, wind, thunder (the order of M5Spell1-5)."""
    c = CINNABAR
    if idx == 0:
        p.stroke([(cx - s, cy + s * 0.5), (cx - s * 0.4, cy - s * 0.5), (cx, cy + s * 0.1), (cx + s * 0.5, cy - s * 0.7), (cx + s, cy + s * 0.5)], 4, color=c)
    elif idx == 1:
        for k in range(4):
            x = cx - s * 0.75 + k * s * 0.5
            p.stroke([(x + 4, cy - s * 0.5), (x - 4, cy + s * 0.5)], 3.4, color=c)
    elif idx == 2:
        for k in range(2):
            y = cy - s * 0.25 + k * s * 0.5
            p.stroke([(cx - s, y), (cx - s * 0.5, y - s * 0.25), (cx, y), (cx + s * 0.5, y - s * 0.25), (cx + s, y)], 3.4, color=c)
    elif idx == 3:
        pts = [(cx + math.cos(a) * s * (0.2 + a / 14), cy + math.sin(a) * s * (0.2 + a / 14)) for a in [k * 0.5 for k in range(15)]]
        p.stroke(pts, 3.4, color=c)
    else:
        p.stroke([(cx + s * 0.3, cy - s * 0.7), (cx - s * 0.3, cy), (cx + s * 0.3, cy), (cx - s * 0.3, cy + s * 0.7)], 4, color=c)


def draw_spell(p, idx):
    """Spell idx drawn on the paper: its figure in thick cinnabar over the nine points, its sign and a seal."""
    w, h = p.w, p.h
    cx, cy, sx, sy = w / 2, h * 0.46, 80, 80

    def at(n):
        gx, gy = PAD_POINTS[n - 1]
        return (cx + gx * sx, cy - gy * sy)
    for a, b in spell_segments(idx):
        p.stroke([at(a), at(b)], 11, taper=(0.12, 0.18), op=0.92, color=CINNABAR)
    for n in range(1, 10):
        x, y = at(n)
        p.ellwash(x, y, 6, 6, "#8a2a18", 0.8, 0.4)
    spell_emblem(p, idx, cx, h * 0.82, 26)
    p.fill(poly_d(rect_pts(w - 70, 54, 28, 28)), CINNABAR, 0.85)
    p.outline(rect_pts(w - 70, 54, 28, 28), 1.4, 0.7)


def draw_spell_pad(p):
    """The spell pad over the paper: a thin sheet with the 3x3 grid of points, 150 x 100 apart."""
    w, h = p.w, p.h
    sheet = rect_pts(8, 8, w - 16, h - 16)
    p.shadow(sheet, 0.25, 5)
    p.fill(poly_d(sheet), "#f4ecd8", 0.94)
    p.outline(sheet, 2.2, 0.7)
    cx, cy = w / 2, h / 2
    for gx, gy in PAD_POINTS:
        for hx, hy in PAD_POINTS:
            if abs(hx - gx) <= 1 and abs(hy - gy) <= 1 and (hx, hy) > (gx, gy):
                p.line(cx + gx * 150, cy - gy * 100, cx + hx * 150, cy - hy * 100, 1, op=0.18, color="#8a6a20")
    p.grain(strength=0.6)


def draw_pad_point(p):
    w, h = p.w, p.h
    p.ellwash(w / 2, h / 2, w * 0.3, h * 0.3, INK, 0.85, 0.5)
    p.ring(w / 2, h / 2, w * 0.44, h * 0.44, 1.6, 0.6)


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
    A(M, "scene", "m_FlowerDampImage", "m5_FlowerDampImage", 130, 120, draw_damp_flower)
    A(M, "scene", "GetM5SpellPaper1", "m5_GetM5SpellPaper1", 80, 50, draw_spell_paper)
    A(M, "scene", "GetM5FlowerYellow", "m5_GetM5FlowerYellow", 50, 70, draw_yellow_flower)
    A(M, "scene", "GetJigsaw1Part11", "m5_GetJigsaw1Part11", 50, 40, lambda p: fragment(p, 4, 4, 42, 32))
    A(M, "scene", "m_MemoryGo", "m5_MemoryGo", 1136, 640, draw_memory)
    A(M, "scene", "m_CandleFire", "m5_CandleFire", 24, 40, draw_candle_fire)
    A(M, "scene", "m_LightCandle", "m5_LightCandle", 240, 240, draw_candle_glow)
    A(M, "scene", "m_LightImage", "m5_LightImage", 520, 640, draw_light_beam)
    A(M, "scene", "m_ButterFlyTrans", "m5_ButterFly", 44, 34, draw_butterfly)
    A(M, "scene", "m_LotusLeafTrans", "m5_LotusLeaf", 60, 24, draw_lotus_leaf)
    A(M, "scene", "RagStand", "m5_RagStand", 120, 60, draw_rag_stand)
    A(M, "scene", "m_RagTrans", "m5_M5WipeHand", 120, 60, draw_rag)
    A(M, "scene", "m_WashVatHandTrans_0", "m5_HandLeft", 90, 150, lambda p: draw_hand(p, -1))
    A(M, "scene", "m_WashVatHandTrans_1", "m5_HandRight", 90, 150, draw_hand)
    A(M, "scene", "m_WipeHandTrans_0", "m5_HandLeft", 90, 150, lambda p: draw_hand(p, -1))
    A(M, "scene", "m_WipeHandTrans_1", "m5_HandRight", 90, 150, draw_hand)
    A(M, "scene", "m_FootTrans_0", "m5_Knee", 110, 150, draw_knee)
    A(M, "scene", "m_FootTrans_1", "m5_Knee", 110, 150, draw_knee)
    A(M, "scene", "m_FodImages_0", "m5_KneeShadow", 100, 40, draw_knee_shadow)
    A(M, "scene", "m_FodImages_1", "m5_KneeShadow", 100, 40, draw_knee_shadow)

    S = "M5SpellPaper"
    A(M, S, "Btn_GetSpell", "m5_pop_M5SpellPaper_sheet", 300, 420, draw_spell_sheet)
    for i in range(5):
        A(M, S, f"m_SpellImages_{i}", f"m5_pop_M5SpellPaper_spell{i}", 300, 420, lambda p, i=i: draw_spell(p, i))
    A(M, S, "m_DrawPanel", "m5_pop_M5SpellPaper_pad", 420, 320, draw_spell_pad)
    A(M, S, "m_DrawPanel/P1..P9", "m5_pop_M5SpellPaper_point", 30, 30, draw_pad_point)

    P = "Pop5_Table"
    A(M, P, "Bg", "m5_pop_Pop5_Table_bg", 560, 380, draw_pop_table_bg)
    A(M, P, "GetJigsaw1Part3", "m5_pop_Pop5_Table_GetJigsaw1Part3", 60, 60, lambda p: fragment(p, 6, 8, 48, 44))
    A(M, P, None, "m5_pop_Pop5_Table_Towel", 150, 90, draw_towel)
    A(M, P, "GetM5BowlWater1..4", "m5_pop_Pop5_Table_BowlWater", 100, 90, draw_bowl)
    A(M, P, None, "m5_pop_Pop5_Table_BowlEmpty", 100, 90, lambda p: draw_bowl(p, False))
    reg.frame_set("Pop5_Table/GetM5BowlWater1..4 (bowl with water, the empty place; one picture each at x -165, -55, 55, 165)",
                  ["m5_pop_Pop5_Table_BowlWater", "m5_pop_Pop5_Table_BowlEmpty"])
    reg.frame_set("Pop5_Table/the towel over GetJigsaw1Part3 (lifted to show the fragment)", ["m5_pop_Pop5_Table_Towel"])
