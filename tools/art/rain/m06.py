"""Mission 6: the room in the rain (the painted room's real face), and the drawer cabinet."""
import math

from artlib import INK
from common import (RAIN, L, art, atmosphere, brush_rect, door_closed, fire_striker, gear, half_mask, key, lattice,
                    popup_frame, roof_eave, scene_art, scroll_fragment, shaded_box, wet_floor, wood_grain)

M = "Mission6"
F = "m6"


scene = scene_art(M, F)


WALL = "#5f6b78"
FLOOR_Y = 440
WIN = (126, 92, 180, 238)       # the window (left wall), outside: the gutter, the willow
DOOR = L(M, "Btn_GoToMission_Mission7")


@art(M, "Bg", 1136, 640, "m6_bg", F)
def bg(p):
    # back wall, slate plaster, light from the upper left
    p.rect(0, 0, 1136, 640, WALL)
    p.rect(0, 0, 1136, FLOOR_Y, p.rad([(0, "#c3cdd6", 0.5), (1, "#c3cdd6", 0)], 0.1, 0.05, 0.9))
    # ceiling beam and a wainscot rail
    p.wash_rect(-5, 0, 1146, 38, "#262a30", 1, blur=0.6)
    p.line(-5, 38, 1141, 40, 6, INK)
    p.wash_rect(-5, FLOOR_Y - 70, 1146, 70, "#3b3531", 0.9, blur=0.6)
    p.line(-5, FLOOR_Y - 70, 1141, FLOOR_Y - 68, 3.5, INK)
    wood_grain(p, 0, FLOOR_Y - 66, 1136, 60, 3, 0.2)
    # posts
    for x in (4, 330, 460, 676, 880):
        p.rect(x, 38, 18, FLOOR_Y - 38, "#2e2823")
        p.line(x + 18, 38, x + 18, FLOOR_Y, 3, INK)
        p.line(x, 38, x, FLOOR_Y, 1.8, INK, 0.8)
    # water stains running down from the ceiling
    for x in (250, 420, 610, 790, 1000, 1090):
        L0 = p.r(120, 320)
        p.wash([(x - 14, 38), (x + 16, 38), (x + 8 + p.r(-6, 6), 38 + L0), (x - 4, 38 + L0 * 0.8)], "#2f3944", 0.35, blur=5)
        p.stroke([(x + p.r(-6, 6), 40), (x + p.r(-6, 6), 38 + L0 * 0.7)], 2.2, "#26303a", 0.35)
    # the window and the rain outside: the gutter, the willow
    wx, wy, ww, wh = WIN
    p.wash_rect(wx - 12, wy - 12, ww + 24, wh + 24, "#221f1c", 1, blur=0.5)
    p.rect(wx, wy, ww, wh, p.lin([(0, "#44515f", 1), (1, "#7e8d9b", 1)]))
    p.rain(wx, wy, ww, wh, 70, op=0.55)
    # roof edge and gutter outside, along the top of the window
    p.rect(wx, wy, ww, 14, "#171b20")
    p.stroke([(wx - 4, wy + 18), (wx + ww / 2, wy + 21), (wx + ww + 4, wy + 18)], 8, "#3a3f45", 1, start=0.02, end=0.02, press=1)
    p.stroke([(wx - 4, wy + 22), (wx + ww / 2, wy + 25), (wx + ww + 4, wy + 22)], 2.4, INK, 0.9, start=0.02, end=0.02, press=1)
    for x in (wx + 12, wx + 70, wx + 120, wx + 160):
        p.ellipse(x, wy + 30 + p.r(0, 30), 1.5, 3.5, "#dbe6ef", 0.8)
    # willow strands
    for i in range(9):
        x0 = wx + 10 + i * 20 + p.r(-5, 5)
        p.stroke([(x0, wy + 26), (x0 + p.r(-6, 6), wy + wh * 0.5), (x0 + p.r(-12, 4), wy + wh - 10)], 2.2, "#27352a", 0.8)
        for k in range(6):
            yy = wy + 50 + k * 30 + p.r(-8, 8)
            p.blob(x0 + p.r(-6, 4), yy, 2.5, 7, "#4f6a46", 0.75, rot=p.r(-0.4, 0.4))
    lattice(p, wx, wy, ww, wh, 3, 4, wt=2.2, pane="#ffffff", pane_op=0.0)
    p.rect(wx - 14, wy + wh + 6, ww + 28, 12, "#2b2622")
    brush_rect(p, wx - 14, wy + wh + 6, ww + 28, 12, 2.6)
    # the door back to the hall (left): open, the hall beyond grey in the rain
    dx, dy, dw, dh = DOOR
    p.wash_rect(dx - 6, dy - 10, dw + 12, dh + 12, "#1d1a17", 1, blur=0.5)
    p.rect(dx, dy, dw, dh, p.lin([(0, "#6e7b88", 1), (1, "#49545f", 1)]))
    p.rain(dx, dy, dw, dh, 30, op=0.5)
    p.wash([(dx, dy), (dx + dw * 0.25, dy + 8), (dx + dw * 0.25, dy + dh - 6), (dx, dy + dh)], "#3f332c", 1, blur=0, smooth=False)
    brush_rect(p, dx, dy, dw, dh, 4)
    # a water-ruined hanging scroll between window and door (the blank scroll's twin)
    sx, sy = 350, 110
    p.rect(sx - 6, sy - 6, 92, 8, "#2a2320")
    p.wash_rect(sx, sy, 80, 190, "#c5c7c2", 0.92, blur=0.4, wobble=1)
    p.wash([(sx + 10, sy + 60), (sx + 70, sy + 40), (sx + 74, sy + 150), (sx + 6, sy + 170)], "#6a7785", 0.45, blur=6)
    p.stroke([(sx + 20, sy + 150), (sx + 36, sy + 110), (sx + 52, sy + 132), (sx + 64, sy + 100)], 3, INK, 0.35)
    p.rect(sx - 6, sy + 190, 92, 10, "#2a2320")
    brush_rect(p, sx, sy, 80, 190, 2, 0.8)
    # the wardrobe on the right (the lacquered box sits on its top)
    ax, ay, aw, ah = 900, 196, 170, FLOOR_Y - 196 + 24
    shaded_box(p, ax, ay, aw, ah, "#3b2420", wt=4, light=0.2, dark=0.45)
    p.line(ax + aw / 2, ay + 6, ax + aw / 2, ay + ah - 6, 2.6, INK)
    for k in (-1, 1):
        brush_rect(p, ax + aw / 2 + (8 if k > 0 else -aw / 2 + 8), ay + 16, aw / 2 - 16, ah * 0.42, 1.8, 0.6)
        brush_rect(p, ax + aw / 2 + (8 if k > 0 else -aw / 2 + 8), ay + ah * 0.52, aw / 2 - 16, ah * 0.42, 1.8, 0.6)
        p.ellipse(ax + aw / 2 + k * 10, ay + ah * 0.5, 4, 4, "#a47f45")
    p.rect(ax - 6, ay - 8, aw + 12, 10, "#2a1916")
    brush_rect(p, ax - 6, ay - 8, aw + 12, 10, 2.6)
    # a purple lantern, unlit, where the dream room's paper lantern swings
    p.lantern(798, 48, 44, 60, body=RAIN["purple"], lit=False)
    atmosphere(p, 38, FLOOR_Y, mottle=12, mist_y=None, vignette=0.0)
    # floor: dark wet boards with standing water
    p.rect(0, FLOOR_Y, 1136, 200, p.lin([(0, "#3a3633", 1), (1, "#24211f", 1)]))
    for i in range(9):
        y = FLOOR_Y + 8 + i * i * 2.6 + i * 10
        p.line(-5, y, 1141, y + p.r(-2, 2), 1.2 + i * 0.3, INK, 0.5)
    p.wash([(80, 520), (400, 480), (900, 500), (1100, 560), (900, 640), (120, 640)], "#8fa2b3", 0.25, blur=10)

    def refl():
        p.rect(dx, dy + dh - 200, dw, 200, "#6e7b88")
        p.rect(ax, ay + 40, aw, ah - 40, "#3b2420")
        for x in (330, 460, 676, 880):
            p.rect(x, 200, 18, FLOOR_Y - 200, "#2e2823")
        p.rect(493, 200, 150, 240, "#4a3b33")
    p.reflect(refl, FLOOR_Y, 200, op=0.3, blur=2.5)
    # the window's cold light lying on the wet floor
    p.wash([(120, FLOOR_Y + 10), (320, FLOOR_Y + 10), (420, 640), (60, 640)], "#b9c8d6", 0.16, blur=12)
    for cx, cy, rx in ((250, 560, 70), (560, 600, 90), (860, 560, 60), (1040, 610, 80)):
        p.ripples(cx, cy, rx, rx * 0.1, 3, op=0.45)
    # drips from the ceiling, falling
    for x in (250, 610, 1000):
        for k in range(3):
            p.ellipse(x + p.r(-3, 3), 60 + k * 110 + p.r(0, 40), 1.6, 4, "#dbe6ef", 0.6)
    p.rect(0, 0, 1136, 640, p.rad([(0, "#000", 0), (0.6, "#000", 0), (1, "#000", 0.45)], 0.45, 0.4, 0.75))
    p.grain()


# ------------------------------------------------------------------ scene objects
@scene("GetM6Key")
def gutter_key(p):
    w, h = p.w, p.h
    p.stroke([(w / 2 - 2, 0), (w / 2, 14)], 1.6, "#8f7b55", 1)
    key(p, 10, 10, w - 20, h - 12)
    p.ellipse(w / 2 + 6, h - 4, 1.5, 3, "#dbe6ef", 0.8)


def low_table(p, second=False, open_=False):
    w, h = p.w, p.h
    p.blob(w / 2, h - 6, w * 0.46, 7, "#000", 0.45, blur=3)
    # legs, top and one long drawer
    for lx in (14, w - 28):
        p.rect(lx, 70, 14, h - 78, "#2c211c")
        p.line(lx + 14, 70, lx + 14, h - 8, 2.6, INK)
    shaded_box(p, 6, 18, w - 12, 14, "#5a4032", wt=3, light=0.3, dark=0.3)
    shaded_box(p, 12, 32, w - 24, 42, "#4a3329", wt=3, light=0.2, dark=0.4)
    brush_rect(p, 24, 38, w - 48, 30, 1.8, 0.7)
    wood_grain(p, 26, 40, w - 52, 26, 2, 0.18)
    # lock plate with keyhole (the second time: a willow leaf on the plate)
    cx = w / 2
    p.rect(cx - 12, 42, 24, 22, "#a47f45", rx=3)
    brush_rect(p, cx - 12, 42, 24, 22, 1.5, over=1)
    p.ellipse(cx, 50, 3, 3, INK)
    p.wash([(cx - 1.5, 51), (cx + 1.5, 51), (cx + 2.5, 59), (cx - 2.5, 59)], INK, 1, blur=0, smooth=False)
    if second:
        p.blob(cx + 18, 52, 4, 9, "#7f9a5a", 1, rot=0.5)
        p.stroke([(cx + 14, 44), (cx + 22, 60)], 1.2, INK, 0.7)
    # rain water on the top
    p.ellipse(w * 0.7, 24, 16, 2.5, "#cfdde8", 0.4)
    p.ellipse(w * 0.3, 22, 10, 2, "#cfdde8", 0.35)


@scene("OpenM6LeftTable")
def left_table(p):
    low_table(p)


@scene("OpenM6RightTable")
def right_table(p):
    low_table(p)


@scene("OpenM6LeftTable2")
def left_table2(p):
    low_table(p, second=True)


@scene("OpenM6RightTable2")
def right_table2(p):
    low_table(p, second=True)


@scene("GetM6Gear")
def gear6(p):
    gear(p, p.w / 2, p.h / 2, p.w * 0.42)


@scene("GetM6FireSuriko")
def striker6(p):
    fire_striker(p, 2, 2, p.w - 4, p.h - 4)


@scene("GetM6RightMask")
def right_mask(p):
    half_mask(p, 4, 4, p.w - 8, p.h - 8, "R")


@scene("GetJigsaw1Part2")
def frag2(p):
    scroll_fragment(p, 3, 5, p.w - 6, p.h - 10)


def paint_block(p, motif):
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 2, h / 2 + 3, w * 0.44, h * 0.44)
    shaded_box(p, 4, 4, w - 8, h - 8, "#b59c74", wt=2.2, light=0.3, dark=0.3, rx=2)
    p.wash_rect(9, 9, w - 18, h - 18, "#ece4d0", 1, blur=0.3, wobble=0.5)
    if motif == 1:  # a crane's head and neck
        p.stroke([(14, h - 12), (20, h * 0.5), (28, h * 0.3), (34, h * 0.28)], 3, INK)
        p.ellipse(30, h * 0.28, 3.5, 3, "#b3352b")
        p.stroke([(34, h * 0.3), (w - 10, h * 0.36)], 1.8, INK)
    else:  # a plum branch with blossoms
        p.stroke([(10, h - 14), (24, h * 0.55), (w - 12, h * 0.3)], 3.2, INK)
        for x, y in ((24, h * 0.5), (34, h * 0.42), (w - 16, h * 0.3)):
            p.ellipse(x, y, 4, 4, "#d8768a", 0.9)
    p.wash_rect(9, 9, w - 18, h - 18, "#6a7c8e", 0.15, blur=2)


@scene("GetM6PaintBlock1")
def block1(p):
    paint_block(p, 1)


@scene("GetM6PaintBlock2")
def block2(p):
    paint_block(p, 2)


@scene("Btn_EnterBedRoom")
def bedroom_door(p):
    w, h = p.w, p.h
    # a sliding lattice door, slid half open: inside, dark, the tall mirror catching the light
    p.wash_rect(0, 0, w, h, "#1b1a1a", 1, blur=0.4)
    p.rect(6, 6, w - 12, h - 12, p.lin([(0, "#2e3340", 1), (1, "#15171c", 1)]))
    mx, my, mw, mh = w * 0.52, h * 0.18, w * 0.34, h * 0.6
    p.rect(mx - 5, my - 5, mw + 10, mh + 10, "#3b2a22")
    p.rect(mx, my, mw, mh, p.lin([(0, "#c9d4df", 1), (1, "#7d8c9a", 1)], 0, 0, 1, 1))
    p.wash([(mx + 4, my + 10), (mx + mw * 0.5, my + 4), (mx + 8, my + mh * 0.6)], "#ffffff", 0.4, blur=2)
    p.blob(mx + mw * 0.5, my + mh * 0.62, mw * 0.28, mh * 0.2, "#2a2f38", 0.5, blur=3)  # a dim figure
    brush_rect(p, mx - 5, my - 5, mw + 10, mh + 10, 2.6)
    # the door leaf, slid to the left over half the opening
    lx, lw = 6, w * 0.5
    p.rect(lx, 6, lw, h - 12, "#3e3129")
    lattice(p, lx + 8, 16, lw - 16, h * 0.55, 2, 5, wt=1.8, pane="#b9c3cc", pane_op=0.55, wood="#54443a")
    brush_rect(p, lx, 6, lw, h - 12, 3)
    brush_rect(p, lx + 8, h * 0.62, lw - 16, h * 0.3, 1.6, 0.6)
    p.ellipse(lx + lw - 10, h * 0.55, 3, 8, "#a47f45")
    brush_rect(p, 0, 0, w, h, 4.5)
    p.rect(0, 0, w, h, p.lin([(0, "#ffffff", 0.08), (1, "#000", 0.15)], 0, 0, 1, 1))


@scene("GetM6TableBox")
def table_box(p):
    w, h = p.w, p.h
    p.blob(w / 2, h - 5, w * 0.45, 5, "#000", 0.45, blur=2)
    shaded_box(p, 8, 18, w - 16, h - 26, "#7a1f1c", wt=3, light=0.35, dark=0.45, rx=3)
    p.rect(4, 10, w - 8, 12, "#1e1413", rx=2)
    brush_rect(p, 4, 10, w - 8, 12, 2.2, over=1)
    for i in range(4):  # the four wheels
        cx = 22 + i * (w - 44) / 3
        p.ellipse(cx, 42, 8, 8, "#c7a25c")
        p.ellipse(cx, 42, 3, 3, "#4a2a12")
        p.stroke([(cx - 8, 42), (cx, 50), (cx + 8, 42)], 1.4, INK, 0.8)
    p.stroke([(14, h - 14), (w / 2, h - 18), (w - 14, h - 14)], 1.4, "#e6c27a", 0.6)


@scene("GetM6Key2")
def willow_key(p):
    w, h = p.w, p.h
    p.stroke([(w / 2 + 4, 0), (w / 2 + 2, 8), (w / 2, 16)], 1.8, "#27352a", 0.9)
    key(p, 8, 12, w - 16, h - 14, color="#8d8a52", leaf=True)


@scene("Btn_Open(Pop6_Table)")
def drawer_cabinet(p):
    w, h = p.w, p.h
    p.blob(w / 2, h - 6, w * 0.46, 7, "#000", 0.45, blur=3)
    shaded_box(p, 8, 12, w - 16, h - 24, "#4a2f26", wt=3.5, light=0.25, dark=0.45)
    p.rect(3, 6, w - 6, 10, "#2a1a15")
    brush_rect(p, 3, 6, w - 6, 10, 2.4)
    dw, dh = (w - 36) / 2, (h - 48) / 4
    for j in range(4):
        for i in range(2):
            x, y = 14 + i * (dw + 8), 22 + j * (dh + 4)
            p.rect(x, y, dw, dh, "#5a3a2e")
            brush_rect(p, x, y, dw, dh, 1.8, 0.8, over=1)
            p.ellipse(x + dw / 2, y + dh / 2, 4, 3, "#c7a25c")
    for lx in (12, w - 22):
        p.rect(lx, h - 14, 10, 10, "#2a1a15")


@scene("m_WaveImages")
def waves(p):
    w, h = p.w, p.h
    for i in range(7):
        cx = 60 + i * 113 + p.r(-20, 20)
        cy = h / 2 + p.r(-12, 12)
        p.ripples(cx, cy, p.r(40, 60), p.r(8, 12), 3, op=0.55, w=1.8)


art(M, "Btn_GoToMission_Mission7", 0, 0, None, F)(lambda p: None)


@art(M, "m_LightImage", 420, 440, "m6_light", F)
def light(p):
    # cold grey light falling from the window onto the wet floor, soft at every edge
    w, h = p.w, p.h
    p.wash([(40, 0), (170, 0), (w - 10, h - 30), (150, h - 10)], "#dfe8f0", 0.32, blur=18)
    p.wash([(80, 10), (140, 10), (w - 90, h - 50), (200, h - 40)], "#ffffff", 0.18, blur=12)


@art(M, "ripple", 90, 24, "m6_ripple", F)
def ripple(p):
    p.ripples(p.w / 2, p.h / 2, p.w * 0.44, p.h * 0.38, 2, op=0.6, w=1.6)


@art(M, "table_open", 180, 120, "m6_table_open", F)
def table_open(p):
    # the low table with its drawer pulled out towards the player: the dark inside seen from above
    w, h = p.w, p.h
    p.blob(w / 2, h - 6, w * 0.46, 7, "#000", 0.45, blur=3)
    for lx in (14, w - 28):
        p.rect(lx, 70, 14, h - 78, "#2c211c")
        p.line(lx + 14, 70, lx + 14, h - 8, 2.6, INK)
    shaded_box(p, 6, 18, w - 12, 14, "#5a4032", wt=3, light=0.3, dark=0.3)
    p.rect(12, 32, w - 24, 14, "#120c0a")
    # the drawer: its inside, then its front lower down
    p.rect(16, 36, w - 32, 46, "#1a120e")
    p.rect(16, 36, w - 32, 46, p.lin([(0, "#000", 0.55), (1, "#3a2a22", 0.35)]))
    brush_rect(p, 16, 36, w - 32, 46, 2)
    shaded_box(p, 10, 80, w - 20, 24, "#4a3329", wt=3, light=0.22, dark=0.4)
    p.rect(w / 2 - 12, 86, 24, 12, "#a47f45", rx=3)
    p.ellipse(w * 0.7, 24, 16, 2.5, "#cfdde8", 0.4)


# ------------------------------------------------------------------ M6TableBox: the lacquered box (bag pop-up)
B = "M6TableBox"
BOX_W, BOX_H = 600, 440
WHEEL_Y = BOX_H / 2 + 120          # the wheel row, canvas y -120
WHEEL_X = (150, 250, 350, 450)     # canvas x -150, -50, 50, 150


@art(B, "bg", BOX_W, BOX_H, "m6_pop_M6TableBox_bg", F)
def box_bg(p):
    popup_frame(p, inner="#262b33")
    # the box front, rain-dulled red lacquer with a closed lid above the wheels
    shaded_box(p, 60, 50, 480, 350, "#6e1d1a", wt=4, light=0.28, dark=0.5, rx=4)
    p.wash([(90, 80), (300, 70), (250, 200), (100, 230)], "#2b3440", 0.25, blur=16)   # water stain
    p.line(64, 262, 536, 264, 3.5, INK)                                                  # lid seam
    p.rect(72, 60, 456, 196, "#5a1714", 0.9, rx=3)
    brush_rect(p, 72, 60, 456, 196, 2.2, 0.8)
    # a carved frame on the lid and a brass clasp over the seam
    brush_rect(p, 110, 88, 380, 140, 1.6, 0.6, color="#c7a25c", over=0)
    p.stroke([(140, 200), (200, 140), (250, 170), (320, 110), (380, 150), (460, 120)], 2, "#c7a25c", 0.45)
    p.rect(284, 248, 32, 30, "#a47f45", rx=3)
    brush_rect(p, 284, 248, 32, 30, 1.5, over=1)
    for x in WHEEL_X:  # recesses the wheels turn in
        p.rect(x - 44, WHEEL_Y - 48, 88, 96, "#2a0c0a", rx=6)
        brush_rect(p, x - 44, WHEEL_Y - 48, 88, 96, 1.8, 0.8, color="#c7a25c", over=0)



@art(B, "Inside", 440, 240, "m6_pop_M6TableBox_OpenGo", F)
def box_open(p):
    # the lid raised: the dark lined inside of the box
    w, h = p.w, p.h
    p.rect(0, 0, w, h, "#2a0c0a", rx=4)
    p.rect(10, 14, w - 20, h - 24, "#3a1f1a")
    p.rect(10, 14, w - 20, h - 24, p.lin([(0, "#000", 0.6), (1, "#000", 0.1)]))
    brush_rect(p, 10, 14, w - 20, h - 24, 2.4)
    p.rect(0, 0, w, 12, "#7a201c")
    brush_rect(p, 0, 0, w, h, 3.5)


def landscape_strip(p, part):
    """Part `part` (0 = leftmost) of the painting in the box: a plum branch, the sun, the water, the hills."""
    w, h = p.w, p.h
    x0 = -part * w            # this strip's offset in the whole picture (4 strips wide)
    W = 4 * w
    p.rect(0, 0, w, h, "#ece4d0")
    horizon = h * 0.62
    # the hills on the right end, the water below the horizon all along
    hills = [(x0 + W * 0.55, horizon), (x0 + W * 0.68, h * 0.34), (x0 + W * 0.78, h * 0.46),
             (x0 + W * 0.9, h * 0.24), (x0 + W, h * 0.4), (x0 + W, horizon)]
    p.wash(hills, "#5a7a6a", 0.8, blur=1, smooth=False)
    p.wash([(x0, horizon), (x0 + W, horizon), (x0 + W, h), (x0, h)], "#9fb3c4", 0.45, blur=1, smooth=False)
    for k in range(3):
        y = horizon + 10 + k * 12
        p.stroke([(x0 + W * 0.28, y), (x0 + W * 0.42, y - 3), (x0 + W * 0.58, y + 2), (x0 + W * 0.72, y - 2)], 2.2, "#3a6ab0", 0.7)
    p.ellipse(x0 + W * 0.375, h * 0.34, 16, 16, "#e0a040", 0.85)          # the sun
    p.stroke([(x0 + 8, h - 6), (x0 + 30, h * 0.55), (x0 + 60, h * 0.3), (x0 + W * 0.22, h * 0.12)], 3.4, INK)
    for x, y in ((x0 + 34, h * 0.5), (x0 + 52, h * 0.36), (x0 + 70, h * 0.24), (x0 + 20, h * 0.7)):
        p.ellipse(x, y, 5, 5, "#e08a9a", 0.9)
    p.line(0, horizon, w, horizon, 1.2, INK, 0.5)
    # the block's number as red dots, as on the block itself (IV on the left ... I on the right)
    n = 4 - part
    for i in range(n):
        p.ellipse(10 + i * 7, 9, 2.4, 2.4, "#b23a2e")
    brush_rect(p, 1, 1, w - 2, h - 2, 2.2, 0.9, color="#6b4a2e", over=0)


for _part in range(4):
    # block b sits in slot 3 - b: block 3 (tile IV) is the leftmost part of the picture
    def _draw(p, part=_part):
        landscape_strip(p, part)
    art(B, f"block{3 - _part}", 90, 110, f"m6_pop_M6TableBox_block{3 - _part}", F)(_draw)


@art(B, "paint", 400, 130, "m6_pop_M6TableBox_paint", F)
def box_paint(p):
    # the silk mount of the painting with four empty places for its blocks
    w, h = p.w, p.h
    p.wash_rect(0, 0, w, h, "#d8cfb8", 1, blur=0.4, wobble=0.6)
    p.rect(0, 0, w, 8, "#6b4a2e")
    p.rect(0, h - 8, w, 8, "#6b4a2e")
    for i in range(4):
        x = 5 + i * 100
        p.rect(x, 10, 90, 110, "#b9ad92")
        brush_rect(p, x, 10, 90, 110, 1.4, 0.6, color="#6b4a2e", over=0)
        for k in range(4 - i):
            p.ellipse(x + 12 + k * 8, 22, 2.4, 2.4, "#b23a2e", 0.45)
    brush_rect(p, 0, 0, w, h, 2.6)


# ------------------------------------------------------------------ Pop6_Table: the eight drawers
P = "Pop6_Table"


@art(P, "bg", 700, 460, "m6_pop_Pop6_Table_bg", F)
def pop6_bg(p):
    popup_frame(p, inner="#2e2320")
    # the cabinet front, 440x360 at the centre: two columns of four drawers
    cx, cy = 350, 228
    x0, y0 = cx - 220, cy - 180
    shaded_box(p, x0 - 10, y0 - 10, 460, 380, "#4a2f26", wt=4.5, light=0.25, dark=0.45)
    for j in range(4):
        for i in range(2):
            x, y = x0 + i * 220 + 8, y0 + j * 90 + 6
            p.rect(x, y, 204, 78, "#1a100c", 0.95)
    p.line(cx, y0 - 8, cx, y0 + 368, 3, INK)


@art(P, "Btn_TableClick_0..7", 204, 78, "m6_pop_Pop6_Table_drawer_closed", F)
def drawer_closed(p):
    shaded_box(p, 2, 2, p.w - 4, p.h - 4, "#5c3b2f", wt=2.6, light=0.25, dark=0.4)
    wood_grain(p, 10, 8, p.w - 20, p.h - 16, 3, 0.18)
    p.rect(p.w / 2 - 16, p.h / 2 - 5, 32, 10, "#c7a25c", rx=4)
    brush_rect(p, p.w / 2 - 16, p.h / 2 - 5, 32, 10, 1.4, over=1)


@art(P, "drawer_open", 204, 78, "m6_pop_Pop6_Table_drawer_open", F)
def drawer_open(p):
    # pulled out: the dark inside seen from above, the front lower and nearer
    p.rect(8, 2, p.w - 16, p.h - 26, "#140c09")
    p.rect(8, 2, p.w - 16, p.h - 26, p.lin([(0, "#000", 0.5), (1, "#3a2a22", 0.4)]))
    brush_rect(p, 8, 2, p.w - 16, p.h - 26, 2)
    shaded_box(p, 0, p.h - 26, p.w, 24, "#6a4536", wt=2.6, light=0.3, dark=0.4)
    p.rect(p.w / 2 - 16, p.h - 19, 32, 9, "#c7a25c", rx=4)


@art(P, "GetM6Bow", 120, 60, "m6_pop_Pop6_Table_GetM6Bow", F)
def bow(p):
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 3, h / 2 + 4, w * 0.45, h * 0.3)
    p.stroke([(6, h - 10), (w * 0.25, 12), (w * 0.5, 6), (w * 0.75, 12), (w - 6, h - 10)], 7, "#7a4e2e", 1, start=0.08, end=0.08, press=0.7)
    p.stroke([(6, h - 10), (w * 0.25, 12), (w * 0.5, 6), (w * 0.75, 12), (w - 6, h - 10)], 2.4, INK, 0.9, start=0.05, end=0.05)
    p.rect(w / 2 - 6, 3, 12, 10, RAIN["cinnabar"], rx=2)
    p.line(8, h - 9, w - 8, h - 9, 1.2, "#e8e0cc", 0.95, bow=0.1)
    p.line(8, h - 8, w - 8, h - 8, 0.8, INK, 0.6, bow=0.1)


@art(P, "GetM6FireSuriko2", 70, 40, "m6_pop_Pop6_Table_GetM6FireSuriko2", F)
def striker2(p):
    fire_striker(p, 2, 2, p.w - 4, p.h - 4)


@art(P, "GetJigsawBoard2", 120, 70, "m6_pop_Pop6_Table_GetJigsawBoard2", F)
def empty_frame(p):
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 3, h / 2 + 4, w * 0.45, h * 0.42)
    # an empty scroll frame: rods top and bottom, pale silk, five faint outlines of missing pieces
    p.wash_rect(12, 10, w - 24, h - 20, "#efe3c2", 1, blur=0.3, wobble=0.6)
    for i in range(5):
        x = 18 + i * (w - 36) / 5
        brush_rect(p, x + 2, 18, (w - 36) / 5 - 4, h - 36, 1, 0.35, color="#c7a25c", over=0)
    for y in (6, h - 12):
        p.rect(4, y, w - 8, 6, "#6b4a2e", rx=3)
        p.ellipse(4, y + 3, 4, 4, "#c7a25c")
        p.ellipse(w - 4, y + 3, 4, 4, "#c7a25c")
    brush_rect(p, 12, 10, w - 24, h - 20, 1.8, 0.8)
    p.wash_rect(12, 10, w - 24, h - 20, "#f5d77a", 0.2, blur=3)
