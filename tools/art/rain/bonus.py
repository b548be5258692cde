"""Missions 15 and 16: the two bonus games (the sliding board and the paper-bird shooting)."""
import math

from artlib import INK
from common import RAIN, art, brush_rect, shaded_box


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


@art("Mission15", "Board", 300, 375, "m15_Board", "m15")
def board(p):
    shaded_box(p, 2, 2, p.w - 4, p.h - 4, "#6b4a2e", wt=4, light=0.3, dark=0.45, rx=6)
    for j in range(5):
        for i in range(4):
            p.rect(4 + i * 73, 4 + j * 73, 70, 70, "#3a2a1e", 0.5, rx=3)


@art("Mission15", "tile (one cell of the sliding board)", 75, 75, "m15_tile", "m15")
def tile(p):
    shaded_box(p, 3, 3, 69, 69, "#c9a66b", wt=2.4, light=0.35, dark=0.4, rx=4)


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
    # a paper bird: folded planes, a red eye dot
    pts = [(10, 44), (60, 30), (100, 18), (78, 44), (56, 60)]
    p.wash(pts, "#f4efe6", 1, blur=0, smooth=False)
    p.wash([(40, 38), (70, 6), (76, 40)], "#e2d8c4", 1, blur=0, smooth=False)
    p.stroke(pts + [pts[0]], 2, INK, 0.9, start=0.05, end=0.05)
    p.stroke([(40, 38), (70, 6), (76, 40)], 1.8, INK, 0.8)
    p.ellipse(22, 42, 2.5, 2.5, RAIN["cinnabar"])


@art("Mission16", "bird_hit (the torn bird falling)", 110, 80, "m16_bird_hit", "m16")
def bird_hit(p):
    p.wash([(10, 44), (50, 34), (46, 56)], "#f4efe6", 1, blur=0, smooth=False)
    p.wash([(60, 30), (100, 18), (78, 50)], "#e2d8c4", 1, blur=0, smooth=False)
    p.stroke([(10, 44), (50, 34), (46, 56), (10, 44)], 1.8, INK)
    p.stroke([(60, 30), (100, 18), (78, 50), (60, 30)], 1.8, INK)


@art("Mission16", "Btn_BackToStart", 90, 90, "m16_Btn_BackToStart", "m16")
def back16(p):
    back_button(p)


art("Mission16", "m_ShotTrigger", 0, 0, None, "m16")(lambda p: None)
