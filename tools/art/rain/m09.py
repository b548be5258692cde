"""Mission 9: the main hall in the rain, lit by lightning: the sealed door, the altar, the zither."""
import math

from artlib import INK
from common import (RAIN, L, art, atmosphere, brush_rect, door_closed, half_mask, lattice, popup_frame, scene_art,
                    shaded_box, wood_grain)

M = "Mission9"
F = "m9"


scene = scene_art(M, F)


@art(M, "Bg", 1136, 640, "m9_bg", F)
def bg(p):
    # near black hall, the lightning's white from the high windows at the upper left
    p.rect(0, 0, 1136, 640, "#15181d")
    p.rect(0, 0, 1136, 640, p.rad([(0, "#e8eef6", 0.55), (0.5, "#8a96a4", 0.15), (1, "#000", 0)], 0.08, 0.0, 0.9))
    for i, x in enumerate((60, 200)):
        p.wash_rect(x, 30, 100, 120, "#0a0c0f", 1, blur=0.5)
        p.rect(x + 6, 36, 88, 108, "#dfe7f0", 0.85)
        p.rain(x + 6, 36, 88, 108, 20, color="#7d8a97", op=0.7)
        lattice(p, x + 6, 36, 88, 108, 3, 3, wt=2, pane="#fff", pane_op=0, wood="#1a1c20")
    # beams and pillars, the far wall
    p.wash_rect(-5, 0, 1146, 26, "#08090b", 1, blur=0.4)
    for x in (380, 736):
        p.rect(x, 26, 22, 460, "#211c19")
        p.line(x + 22, 26, x + 22, 486, 3, INK)
        p.line(x, 26, x, 486, 2, "#9aa6b2", 0.35)  # lightning on the pillar's edge
    # the sealed double door (its frame; the closed door and the painting are their own pictures)
    dx, dy, dw, dh = L(M, "m_DoorCloseTrigger")
    p.wash_rect(dx - 18, dy - 18, dw + 36, dh + 22, "#0b0c0e", 1, blur=0.5)
    p.rect(dx, dy, dw, dh, "#07080a")
    p.line(dx - 22, dy - 16, dx + dw + 22, dy - 16, 10, INK)
    # the altar (left) where the candle and the tray stand
    shaded_box(p, 180, 350, 180, 22, "#3a2420", wt=3.5, light=0.3, dark=0.4)
    shaded_box(p, 192, 372, 156, 98, "#2a1916", wt=3, light=0.15, dark=0.45)
    p.rect(200, 392, 140, 52, RAIN["cinnabar"], 0.35)
    # the zither table (right of the door) and the hat rack's wall
    shaded_box(p, 660, 410, 220, 18, "#3a2a22", wt=3, light=0.25, dark=0.4)
    for lx in (672, 856):
        p.rect(lx, 428, 12, 60, "#2a1f1a")
    # the shadow screen: a tall paper screen, faintly lit from behind
    p.wash_rect(960, 120, 150, 320, "#d9d2c0", 0.3, blur=1)
    brush_rect(p, 960, 120, 150, 320, 4)
    p.line(1035, 120, 1035, 440, 2.4, INK, 0.8)
    # the exit (left)
    ex, ey, ew, eh = L(M, "Btn_GoToMission_Mission7")
    p.wash_rect(ex - 6, ey - 10, ew + 12, eh + 12, "#0a0b0d", 1, blur=0.4)
    p.rect(ex, ey, ew, eh, p.lin([(0, "#56626e", 1), (1, "#323a44", 1)]))
    p.rain(ex, ey, ew, eh, 24, op=0.5)
    brush_rect(p, ex, ey, ew, eh, 4)
    # stone floor, wet where the roof leaks; white lightning in the puddles
    p.rect(0, 486, 1136, 154, p.lin([(0, "#2a2f36", 1), (1, "#121418", 1)]))
    p.line(-5, 486, 1141, 488, 4, INK)
    for i in range(5):
        y = 492 + i * i * 5 + i * 12
        p.line(-5, y, 1141, y, 1 + i * 0.3, INK, 0.5)
    for cx, cy, rx in ((200, 560, 90), (600, 590, 120), (950, 560, 80)):
        p.blob(cx, cy, rx, rx * 0.12, "#cfdbe6", 0.25, blur=3)
        p.ripples(cx, cy, rx * 0.5, rx * 0.07, 3, op=0.4)

    def refl():
        p.rect(dx, dy + 120, dw, dh - 120, "#2a2a30")
        for x in (380, 736):
            p.rect(x, 300, 22, 186, "#3a3430")
    p.reflect(refl, 487, 150, op=0.25, blur=2.5)
    atmosphere(p, 26, 486, mottle=8, tone="#000", vignette=0.5)
    p.grain(light="#ffffff", amount=0.9)


@scene("CutM9Talisman")
def seals(p):
    w, h = p.w, p.h
    # six wet yellow paper seals pasted across the door, sagging, red strokes running
    for i, (x, y, a) in enumerate(((30, 20, -0.12), (90, 40, 0.08), (160, 18, -0.05), (200, 120, 0.15), (40, 150, 0.1), (120, 180, -0.1))):
        cx, cy = x + 20, y + 50
        c, s = math.cos(a), math.sin(a)
        pts = [(cx + dx * c - dy * s, cy + dx * s + dy * c) for dx, dy in ((-20, -50), (20, -50), (22, 50), (0, 56), (-20, 52))]
        p.wash(pts, "#d9c070", 0.95, blur=0.4)
        p.wash(pts, p.lin([(0, "#fff3b8", 0.3), (1, "#6a5a20", 0.45)]), 1, blur=0.4)
        p.stroke([(cx - 6, cy - 34), (cx + 4, cy - 16), (cx - 6, cy + 2), (cx + 6, cy + 20), (cx, cy + 40)], 3.2, RAIN["cinnabar"], 0.9)
        p.stroke([(cx - 10, cy - 40), (cx + 10, cy - 40)], 2.4, RAIN["cinnabar"], 0.9)
        p.ellipse(cx + 2, cy + 58, 1.6, 4, "#dbe6ef", 0.8)


@scene("m_DoorCloseTrigger")
def sealed_door(p):
    w, h = p.w, p.h
    door_closed(p, 0, 0, w, h, base="#2e2420", leaves=2, knob=None)
    p.line(0, 2, w, 2, 2, "#b9c4ce", 0.4)
    # the mask lock in the middle: an oval plate with two empty half-mask hollows
    p.ellipse(w / 2, h * 0.45, 48, 56, "#8a6b3c")
    p.ellipse(w / 2, h * 0.45, 48, 56, p.rad([(0, "#fff1c8", 0.4), (1, "#000", 0.45)], 0.35, 0.3, 0.7))
    p.ellipse(w / 2 - 16, h * 0.45, 14, 36, "#1a130c", 0.9)
    p.ellipse(w / 2 + 16, h * 0.45, 14, 36, "#1a130c", 0.9)
    p.line(w / 2, h * 0.45 - 56, w / 2, h * 0.45 + 56, 2.4, INK)


@art(M, "m_DoorMaskImages[0] (left mask set in the lock)", 30, 74, "m9_DoorMaskLeft", F)
def mask_left_set(p):
    half_mask(p, 0, 0, p.w, p.h, "L")


@art(M, "m_DoorMaskImages[1] (right mask set in the lock)", 30, 74, "m9_DoorMaskRight", F)
def mask_right_set(p):
    half_mask(p, 0, 0, p.w, p.h, "R")


@scene("LightM9Candle")
def candle(p):
    w, h = p.w, p.h
    p.rect(w / 2 - 9, h * 0.42, 18, h * 0.5, "#e8e2d2")
    p.line(w / 2 + 9, h * 0.42, w / 2 + 9, h * 0.92, 2, INK, 0.8)
    p.line(w / 2 - 9, h * 0.42, w / 2 - 9, h * 0.92, 1.2, INK, 0.6)
    p.ellipse(w / 2, h * 0.42, 9, 3, "#f5f0e4")
    p.line(w / 2, h * 0.42, w / 2, h * 0.34, 1.4, INK)
    p.rect(w / 2 - 18, h * 0.9, 36, 8, "#8a6b3c", rx=2)
    brush_rect(p, w / 2 - 18, h * 0.9, 36, 8, 1.6, over=1)


@art(M, "m_CandleFire", 40, 60, "m9_CandleFire", F)
def candle_fire(p):
    p.blob(20, 34, 18, 22, "#ffd98a", 0.35, blur=5)
    p.wash([(20, 8), (27, 34), (20, 46), (13, 34)], "#ffb347", 0.95, blur=1)
    p.wash([(20, 22), (23, 36), (20, 42), (17, 36)], "#fff6d0", 1, blur=0.6)


@scene("GetJigsawBoard1")
def tray(p):
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 2, h * 0.6, w * 0.45, h * 0.3)
    shaded_box(p, 6, 14, w - 12, h - 26, "#4a3126", wt=3, light=0.3, dark=0.4, rx=4)
    for j in range(3):
        for i in range(5):
            p.rect(16 + i * (w - 32) / 5, 20 + j * (h - 38) / 3, (w - 32) / 5 - 4, (h - 38) / 3 - 3, "#1c110c", 0.85, rx=1.5)


@scene("m_Paint2Image")
def painting_sun(p):
    w, h = p.w, p.h
    # the courtyard in sun, seen through the door as a painting: warm paper, the tree, the stream
    p.rect(0, 0, w, h, "#f1e4c2")
    p.rect(0, 0, w, h, p.rad([(0, "#fff4d0", 1), (1, "#e6cf98", 0.5)], 0.25, 0.2, 0.9))
    p.wash([(0, h * 0.5), (w, h * 0.46), (w, h * 0.58), (0, h * 0.6)], "#c9b27c", 0.5, blur=3)
    p.stroke([(w * 0.45, h * 0.9), (w * 0.5, h * 0.6), (w * 0.46, h * 0.35)], 14, "#5a3e28", 0.95, start=0.05, end=0.2, press=1)
    p.blob(w * 0.5, h * 0.28, w * 0.36, h * 0.16, "#b9b04a", 0.7, blur=4)
    p.blob(w * 0.38, h * 0.24, w * 0.18, h * 0.1, "#d8b24a", 0.6, blur=3)
    p.wash([(w * 0.6, h), (w * 0.7, h * 0.7), (w, h * 0.62), (w, h * 0.72), (w * 0.82, h)], "#8ec2c9", 0.7, blur=2)
    p.ellipse(w * 0.82, h * 0.12, 14, 14, "#f6b64a", 0.9)
    p.rect(0, 0, w, h, p.lin([(0, "#fff", 0.35), (0.5, "#fff", 0), (1, "#fff", 0)], 0, 0, 1, 1))
    p.grain(amount=0.6)


@scene("Btn_Open(M9Box)")
def candy_box(p):
    w, h = p.w, p.h
    p.blob(w / 2, h - 5, w * 0.45, 5, "#000", 0.5, blur=2)
    shaded_box(p, 8, 20, w - 16, h - 28, "#8a2a24", wt=3, light=0.35, dark=0.45, rx=6)
    p.rect(4, 12, w - 8, 14, "#5a1a16", rx=5)
    for i in range(5):
        cx = 22 + i * (w - 44) / 4
        p.rect(cx - 7, 46, 14, 22, "#c7a25c", rx=3)
        p.line(cx - 7, 57, cx + 7, 57, 1.2, INK, 0.7)
    p.stroke([(14, h - 14), (w / 2, h - 18), (w - 14, h - 14)], 1.6, "#f2d79a", 0.6)


@scene("Btn_Open(Pop9_Balls)")
def ball_stand(p):
    w, h = p.w, p.h
    p.blob(w / 2, h - 5, w * 0.45, 5, "#000", 0.5, blur=2)
    shaded_box(p, 8, h * 0.6, w - 16, h * 0.32, "#3a2a22", wt=3, light=0.25, dark=0.4)
    for i in range(6):
        cx = 20 + i * (w - 40) / 5
        p.rect(cx - 2, h * 0.4, 4, h * 0.22, "#8a6b3c")
        p.ellipse(cx, h * 0.34, 9, 9, "#b9d3e0", 0.7)
        p.ellipse(cx - 3, h * 0.31, 3, 3, "#ffffff", 0.8)
        p.stroke([(cx - 9, h * 0.34), (cx, h * 0.43), (cx + 9, h * 0.34)], 1.4, INK, 0.8)


@scene("Btn_Open(Pop9_Firecrackers)")
def firecrackers(p):
    w, h = p.w, p.h
    p.stroke([(w / 2, 2), (w / 2 + 2, h * 0.5), (w / 2, h - 20)], 2, "#c7a25c", 1)
    for j in range(9):
        for s in (-1, 1):
            cx, cy = w / 2 + s * 13, 18 + j * 14
            p.rect(cx - 6, cy - 10, 12, 20, RAIN["cinnabar"], rx=2)
            p.rect(cx - 6, cy - 10, 4, 20, "#ffffff", 0.15)
            p.line(cx + 6, cy - 10, cx + 6, cy + 10, 1.4, INK, 0.8)
            p.line(cx - 6, cy - 3, cx + 6, cy - 3, 1, "#e2c25e", 0.9)
    p.stroke([(w / 2, h - 22), (w / 2 - 6, h - 10), (w / 2 + 4, h - 2)], 2, "#e2c25e", 1)


@scene("Btn_Open(Pop9_PlayQin)")
def zither(p):
    w, h = p.w, p.h
    pts = [(8, h * 0.45), (w * 0.1, h * 0.2), (w - 10, h * 0.3), (w - 6, h * 0.6), (w * 0.1, h * 0.8)]
    p.wash(pts, "#4a2f22", 1, blur=0)
    p.wash(pts, p.lin([(0, "#fff", 0.25), (1, "#000", 0.4)]), 1, blur=0)
    p.stroke(pts + [pts[0]], 2.6, INK, 0.9, start=0.05, end=0.05)
    for i in range(7):
        y = h * (0.3 + i * 0.065)
        p.line(w * 0.06, y + 2, w - 16, y - 2, 0.9, "#e8e0cc", 0.85)
    for i in range(13):
        p.ellipse(w * 0.15 + i * w * 0.055, h * 0.74, 2, 2, "#e8e0cc", 0.7)


@scene("Btn_Open(Pop9_ShadowPlay)")
def hat_rack(p):
    w, h = p.w, p.h
    p.rect(w / 2 - 4, 20, 8, h - 24, "#3a2a22")
    p.rect(w / 2 - 40, h - 10, 80, 8, "#3a2a22")
    p.line(10, 30, w - 10, 30, 5, "#3a2a22")
    for i, (c, shape) in enumerate((("#2a2d3a", 0), ("#8a2a24", 1), ("#5a6a3a", 2))):
        cx, cy = 28 + i * (w - 56) / 2, 52
        if shape == 0:  # a scholar's cap
            p.rect(cx - 16, cy - 14, 32, 22, c, rx=4)
            p.line(cx - 24, cy - 8, cx + 24, cy - 8, 3, INK)
        elif shape == 1:  # a round hat with a red knob
            p.ellipse(cx, cy, 22, 8, c)
            p.ellipse(cx, cy - 8, 12, 10, c)
            p.ellipse(cx, cy - 18, 4, 4, "#e2c25e")
        else:  # a wide bamboo hat
            p.wash([(cx - 24, cy + 4), (cx, cy - 18), (cx + 24, cy + 4)], "#b9a06a", 1, blur=0, smooth=False)
        p.stroke([(cx - 20, cy + 6), (cx, cy + 10), (cx + 20, cy + 6)], 2, INK, 0.8)


art(M, "Btn_GoToMission_Mission7", 0, 0, None, F)(lambda p: None)


@art(M, "m_PaintImage (light from the painting)", 300, 360, "m9_PaintGlow", F)
def paint_glow(p):
    p.blob(150, 180, 140, 170, "#fff1c8", 0.35, irr=0.08, blur=18)
    p.blob(150, 180, 112, 142, "#ffe7a8", 0.3, irr=0.05, blur=8)


@art(M, "m_LightImage (the candle's glow on the altar)", 360, 360, "m9_AltarGlow", F)
def altar_glow(p):
    p.blob(180, 170, 170, 160, "#ffc870", 0.22, irr=0.1, blur=22)
    p.blob(180, 150, 90, 90, "#ffe2a0", 0.25, irr=0.1, blur=12)
