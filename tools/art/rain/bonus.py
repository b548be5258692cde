"""Missions 15 and 16: the two bonus games (the sliding board and the paper-bird shooting)."""
import math

from artlib import INK
from common import RAIN, art, shaded_box, wood_grain


def back_button(p):
    w = p.w
    p.blob(w / 2, w / 2, w * 0.42, w * 0.42, "#efe6d2", 0.95)
    p.stroke([(w * 0.62, w * 0.28), (w * 0.36, w * 0.5), (w * 0.62, w * 0.72)], 8, INK, 0.95)
    pts = [(w / 2 + math.cos(a / 16 * 6.283) * w * 0.42, w / 2 + math.sin(a / 16 * 6.283) * w * 0.42) for a in range(17)]
    p.stroke(pts, 3, INK, 0.8, start=0.05, end=0.2)


@art("Mission15", "Bg (the board's table)", 1136, 640, "m15_bg", "m15")
def bg15(p):
    p.rect(0, 0, 1136, 640, p.lin([(0, "#4a3422", 1), (1, "#2e2014", 1)]))
    p.rect(0, 0, 1136, 640, p.rad([(0, "#f3d9a0", 0.35), (1, "#000", 0)], 0.2, 0.1, 0.9))
    p.grain()


BOARD_W, BOARD_H, FRAME = 340, 415, 20
EXIT_L, EXIT_R = 20 + 75, 20 + 225


@art("Mission15", "Board", BOARD_W, BOARD_H, "m15_Board", "m15")
def board(p):
    # a dark wooden tray with a raised rim; the rim is cut away at the bottom middle, the way out
    shaded_box(p, 2, 2, p.w - 4, p.h - 4, "#6b4a2e", wt=4, light=0.3, dark=0.45, rx=8)
    p.rect(FRAME, FRAME, 300, 375, "#2a1d13", 0.95, rx=3)
    for j in range(5):
        for i in range(4):
            p.rect(FRAME + 2 + i * 75, FRAME + 2 + j * 75, 71, 71, "#3d2a1b", 0.8, rx=3)
    p.rect(EXIT_L, p.h - FRAME - 4, EXIT_R - EXIT_L, FRAME + 6, "#f1dfb0", 0.9)
    p.wash([(EXIT_L, p.h - FRAME), (EXIT_R, p.h - FRAME), (EXIT_R + 10, p.h), (EXIT_L - 10, p.h)], "#f7e9c2", 0.8, blur=3)
    p.stroke([(EXIT_L, p.h - FRAME - 2), (EXIT_L - 2, p.h)], 3.5, INK, 0.9)
    p.stroke([(EXIT_R, p.h - FRAME - 2), (EXIT_R + 2, p.h)], 3.5, INK, 0.9)
    for x in (EXIT_L + 40, (EXIT_L + EXIT_R) / 2, EXIT_R - 40):
        p.stroke([(x - 10, p.h - 12), (x, p.h - 4), (x + 10, p.h - 12)], 2.4, RAIN["cinnabar"], 0.85)


def wood_block(p, base="#c9a66b"):
    shaded_box(p, 3, 3, p.w - 6, p.h - 6, base, wt=2.6, light=0.38, dark=0.42, rx=5)
    wood_grain(p, 8, 8, p.w - 16, p.h - 16, n=3 if p.h < 100 else 5, op=0.18, vertical=p.h > p.w)


@art("Mission15", "General (the 2x2 block that escapes)", 148, 148, "m15_general", "m15")
def general(p):
    wood_block(p, "#d8b474")
    # the general: a red seal and a helmet with its plume, in a few strokes
    p.rect(24, 24, 100, 100, RAIN["cinnabar"], 0.88, rx=6)
    p.rect(24, 24, 100, 100, p.lin([(0, "#ffffff", 0.2), (1, "#000000", 0.25)], 0, 0, 1, 1), rx=6)
    p.stroke([(46, 96), (52, 62), (74, 50), (96, 62), (102, 96)], 6, "#f6ead2", 0.95, start=0.1, end=0.1)
    p.stroke([(74, 50), (70, 38), (82, 30)], 4, "#f6ead2", 0.95)
    p.stroke([(44, 98), (104, 98)], 5, "#f6ead2", 0.95)
    p.ellipse(74, 80, 6, 6, "#f6ead2", 0.95)


@art("Mission15", "Upright (a 1x2 block)", 73, 148, "m15_upright", "m15")
def upright(p):
    wood_block(p)
    # a standing guard with a halberd
    p.stroke([(36, 40), (36, 118)], 5, INK, 0.9)
    p.ellipse(36, 32, 7, 7, INK, 0.85)
    p.stroke([(54, 18), (54, 130)], 2.6, INK, 0.85)
    p.stroke([(54, 22), (62, 30), (54, 36)], 3, RAIN["cinnabar"], 0.9)
    p.stroke([(24, 70), (48, 66)], 3.5, INK, 0.85)


@art("Mission15", "Lying (a 2x1 block)", 148, 73, "m15_lying", "m15")
def lying(p):
    wood_block(p)
    # a horse at the gallop, a single sweep and four quick legs
    p.stroke([(30, 36), (60, 28), (100, 30), (118, 22)], 6, INK, 0.9)
    p.stroke([(118, 22), (128, 30)], 4, INK, 0.85)
    for x in (44, 56, 92, 104):
        p.stroke([(x, 34), (x + p.r(-4, 4), 54)], 2.6, INK, 0.85)
    p.stroke([(30, 36), (18, 30)], 2.4, RAIN["cinnabar"], 0.9)


@art("Mission15", "Soldier (a 1x1 block)", 73, 73, "m15_soldier", "m15")
def soldier(p):
    wood_block(p, "#bf9c62")
    p.ellipse(36, 24, 7, 7, INK, 0.85)
    p.stroke([(36, 32), (36, 56)], 5, INK, 0.9)
    p.stroke([(24, 44), (48, 40)], 3, INK, 0.85)


@art("Mission15", "m_SolvedImage", 170, 170, "m15_exit_glow", "m15")
def exit_glow(p):
    # laid over the freed general: a breath of lamplight and a ring of red brush round it
    p.blob(85, 85, 80, 80, "#fff2c8", 0.25, blur=8)
    pts = [(85 + math.cos(a / 24 * 6.283) * 80, 85 + math.sin(a / 24 * 6.283) * 80) for a in range(25)]
    p.stroke(pts, 7, RAIN["cinnabar"], 0.9, start=0.05, end=0.25)


@art("Mission15", "Btn_BackToStart", 90, 90, "m15_Btn_BackToStart", "m15")
def back15(p):
    back_button(p)


@art("Mission16", "Bg (the sky over the courtyard)", 1136, 640, "m16_bg", "m16")
def bg16(p):
    p.rect(0, 0, 1136, 640, p.lin([(0, "#bcd8e8", 1), (1, "#f4ead0", 1)]))
    for i in range(6):
        p.blob(p.r(0, 1136), p.r(40, 300), p.r(80, 160), p.r(20, 40), "#ffffff", 0.6, blur=12)
    p.wash([(0, 560), (1136, 540), (1136, 640), (0, 640)], "#8aa86a", 1, blur=1, smooth=False)
    p.stroke([(-5, 552), (568, 540), (1141, 548)], 5, INK)
    p.grain()


@art("Mission16", "Birds", 110, 80, "m16_bird", "m16")
def bird(p):
    # a folded paper bird, beak to the left; a red eye dot
    pts = [(10, 44), (60, 30), (100, 18), (78, 44), (56, 60)]
    p.wash(pts, "#f4efe6", 1, blur=0, smooth=False)
    p.wash([(40, 38), (70, 6), (76, 40)], "#e2d8c4", 1, blur=0, smooth=False)
    p.wash([(56, 60), (78, 44), (60, 40)], "#d5c9b1", 0.9, blur=0, smooth=False)
    p.stroke(pts + [pts[0]], 2.4, INK, 0.9, start=0.05, end=0.05)
    p.stroke([(40, 38), (70, 6), (76, 40)], 2, INK, 0.85)
    p.stroke([(100, 18), (106, 10)], 1.6, INK, 0.8)
    p.ellipse(22, 42, 2.8, 2.8, RAIN["cinnabar"])


@art("Mission16", "bird_hit (the torn bird falling)", 110, 80, "m16_bird_hit", "m16")
def bird_hit(p):
    p.wash([(10, 44), (50, 34), (46, 56)], "#f4efe6", 1, blur=0, smooth=False)
    p.wash([(60, 30), (100, 18), (78, 50)], "#e2d8c4", 1, blur=0, smooth=False)
    p.stroke([(10, 44), (50, 34), (46, 56), (10, 44)], 1.8, INK)
    p.stroke([(60, 30), (100, 18), (78, 50), (60, 30)], 1.8, INK)


@art("Mission16", "m_BowTrans", 150, 150, "m16_bow", "m16")
def bow(p):
    # a horn bow held upright, its string drawn back a little; lacquer red grip
    limb = [(30, 10), (58, 34), (70, 75), (58, 116), (30, 140)]
    p.stroke(limb, 9, "#5a3a22", 0.95, start=0.1, end=0.1, press=0.5)
    p.stroke([(x + 3, y - 2) for x, y in limb], 3, "#c08a52", 0.7, start=0.2, end=0.2)
    p.stroke(limb, 2, INK, 0.9, start=0.05, end=0.05)
    p.stroke([(30, 10), (96, 75), (30, 140)], 1.3, INK, 0.8, start=0.02, end=0.02, press=1)
    p.rect(60, 64, 14, 22, RAIN["cinnabar"], 0.95, rx=3)
    p.stroke([(30, 10), (24, 4)], 3, INK, 0.9)
    p.stroke([(30, 140), (24, 146)], 3, INK, 0.9)


def arrow_shape(p, w, h):
    # the head at the left end: laid on the bow (turned a quarter clockwise) it points at the sky
    cy = h / 2
    p.stroke([(w * 0.14, cy), (w * 0.88, cy)], max(2.5, h * 0.3), "#3b2616", 1, start=0.02, end=0.02, press=1)
    p.wash([(w * 0.16, cy - h * 0.34), (0, cy), (w * 0.16, cy + h * 0.34)], INK, 0.95, blur=0, smooth=False)
    for s in (-1, 1):
        p.wash([(w, cy + s * h * 0.42), (w * 0.82, cy + s * h * 0.08), (w * 0.74, cy + s * h * 0.08), (w * 0.9, cy + s * h * 0.46)],
               RAIN["cinnabar"], 0.9, blur=0, smooth=False)


@art("Mission16", "m_ArrawTrans", 170, 24, "m16_arrow", "m16")
def arrow(p):
    arrow_shape(p, p.w, p.h)


@art("Mission16", "m_ShotArraws (the arrow stuck in a hit bird)", 70, 12, "m16_arrow_stuck", "m16")
def arrow_stuck(p):
    arrow_shape(p, p.w, p.h)


@art("Mission16", "Btn_BackToStart", 90, 90, "m16_Btn_BackToStart", "m16")
def back16(p):
    back_button(p)


art("Mission16", "m_ShotTrigger", 0, 0, None, "m16")(lambda p: None)
