"""Mission 14: the three ending cards and their verses drawn as calligraphy-like ink shapes (no words)."""
from artlib import INK
from common import RAIN, art, brush_rect, door_closed, lattice, roof_eave

F = "m14"


@art("Mission14", "m_EndBgs[0]", 1136, 640, "m14_EndBg1", F)
def end1(p):
    # the rain goes on: a closed door in grey wash
    p.rect(0, 0, 1136, 640, p.lin([(0, "#5a6470", 1), (1, "#2e343c", 1)]))
    p.wash_rect(420, 120, 296, 400, "#1a1d22", 0.95, blur=2)
    door_closed(p, 440, 140, 256, 380, base="#4a4440", leaves=2, knob="#6a6058")
    p.wash_rect(0, 0, 1136, 640, "#9aa6b2", 0.25, blur=20)
    p.rain(0, 0, 1136, 640, 260, op=0.35)
    p.grain()


@art("Mission14", "m_EndBgs[1]", 1136, 640, "m14_EndBg2", F)
def end2(p):
    # morning: the courtyard after rain, one small figure under the eaves
    p.rect(0, 0, 1136, 640, p.lin([(0, "#dfe6ea", 1), (1, "#b9c4c9", 1)]))
    p.blob(900, 120, 200, 120, "#fff1d0", 0.6, blur=30)
    roof_eave(p, 0, 80, "#3a3f45")
    for x in (200, 936):
        p.rect(x, 100, 20, 420, "#4a3a30")
    p.rect(0, 500, 1136, 140, p.lin([(0, "#8a949c", 1), (1, "#6a747c", 1)]))
    for cx in (300, 700, 950):
        p.blob(cx, 570, 110, 10, "#ffffff", 0.4, blur=3)
    # the girl, small, a brush in her hand
    x, y = 560, 420
    p.blob(x, y + 84, 30, 5, "#000", 0.25, blur=3)
    p.wash([(x - 16, y + 20), (x + 16, y + 20), (x + 20, y + 80), (x - 20, y + 80)], "#9fc0d8", 1, blur=0.4)
    p.ellipse(x, y + 8, 12, 13, "#f1dcc0")
    p.ellipse(x - 12, y - 2, 6, 6, INK)
    p.ellipse(x + 12, y - 2, 6, 6, INK)
    p.stroke([(x - 12, y + 2), (x, y - 6), (x + 12, y + 2)], 5, INK)
    p.stroke([(x + 16, y + 40), (x + 30, y + 20)], 2.4, "#6b4a2e")
    p.grain()


@art("Mission14", "m_EndBgs[2]", 1136, 640, "m14_EndBg3", F)
def end3(p):
    # the painting finished: the whole house in spring colour, a small fox at the gate
    p.rect(0, 0, 1136, 640, p.lin([(0, "#cfe6f0", 1), (1, "#f4ead0", 1)]))
    p.ellipse(960, 100, 40, 40, "#f6c060", 0.9)
    for i in range(5):
        x = 120 + i * 220
        p.blob(x, 200, 120, 50, "#e8a0b0", 0.35, blur=10)  # blossom haze
    p.wash([(200, 300), (936, 300), (936, 480), (200, 480)], "#efe0c0", 1, blur=0.5, smooth=False)
    p.wash([(160, 310), (568, 200), (976, 310)], "#4a3422", 1, blur=0, smooth=False)
    p.stroke([(156, 312), (568, 198), (980, 312)], 6, INK)
    lattice(p, 300, 340, 160, 80, 4, 2, wt=2, pane="#f6e7b8", pane_op=0.9, wood="#6b4a2e")
    lattice(p, 676, 340, 160, 80, 4, 2, wt=2, pane="#f6e7b8", pane_op=0.9, wood="#6b4a2e")
    p.rect(518, 360, 100, 120, "#b3352b")
    brush_rect(p, 518, 360, 100, 120, 3)
    p.rect(0, 480, 1136, 160, p.lin([(0, "#b9c98a", 1), (1, "#8aa86a", 1)]))
    # the fox at the gate
    x, y = 640, 500
    p.wash([(x, y), (x + 40, y - 6), (x + 50, y + 14), (x + 6, y + 18)], "#d8813e", 1, blur=0.4)
    for sx in (0, 10):
        p.wash([(x + 36 + sx, y - 4), (x + 40 + sx, y - 20), (x + 46 + sx, y - 2)], "#d8813e", 1, blur=0, smooth=False)
    p.stroke([(x, y + 6), (x - 26, y - 8), (x - 30, y - 22)], 10, "#d8813e", 1, start=0.2, end=0.5, press=0.8)
    p.ellipse(x - 30, y - 22, 5, 5, "#f4efe6")
    p.grain()


def verse(p, seed_shift, light):
    # columns of calligraphy-like marks read top to bottom, right to left; no real characters
    col = "#f1ead8" if light else INK
    for c in range(5):
        x = p.w - 70 - c * 110
        y = 40
        while y < p.h - 60:
            s = p.r(40, 58)
            for _ in range(int(p.r(2, 4))):
                a = (x + p.r(-s / 2, s / 2), y + p.r(0, s * 0.4))
                b = (a[0] + p.r(-s / 2, s / 2), a[1] + p.r(s * 0.2, s * 0.7))
                p.stroke([a, ((a[0] + b[0]) / 2 + p.r(-5, 5), (a[1] + b[1]) / 2), b], p.r(6, 10), col, 0.9)
            y += s + 10
    p.rect(40, p.h - 70, 36, 36, RAIN["cinnabar"], 0.9)


for _i, _light in ((1, True), (2, False), (3, False)):
    art("Mission14", f"m_EndVerses[{_i - 1}]", 600, 400, f"m14_EndVerse{_i}", F)(lambda p, k=_i, l=_light: verse(p, k, l))
art("Mission14", "m_Trigger", 0, 0, None, F)(lambda p: None)
