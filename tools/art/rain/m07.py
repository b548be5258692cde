"""Mission 7: the courtyard hall in the rain, and its pop-ups."""
import math

from artlib import INK
from common import (RAIN, L, art, atmosphere, brush_rect, door_closed, gear, half_mask, key, lattice, padlock, pillar,
                    roof_eave, scene_art, scroll_fragment, seal_tiger, shaded_box, wet_floor, wood_grain)

M = "Mission7"
F = "m7"


scene = scene_art(M, F)


def touch(obj):
    art(M, obj, 0, 0, None, F)(lambda p: None)


def local(obj):
    """The object's box relative to the background (for drawing things under it)."""
    return L(M, obj)


# ------------------------------------------------------------------ background
@art(M, "Bg", 1136, 640, "m7_bg", F)
def bg(p):
    R = RAIN
    # sky and far rain above the wall (only a strip is seen between eave and wall on the right)
    p.rect(0, 0, 1136, 640, "#3b4653")
    p.rect(0, 0, 1136, 640, p.rad([(0, "#c7d2dc", 0.55), (1, "#c7d2dc", 0)], 0.12, 0.05, 0.8))
    # the main hall facade (dark wood, under the eave)
    p.wash([(180, 60), (1136 - 200, 60), (1136 - 200, 450), (180, 450)], "#2a2d33", 0.96, blur=1.5, smooth=False)
    p.rect(180, 60, 756, 390, p.lin([(0, "#8c9aa8", 0.35), (0.6, "#000", 0), (1, "#000", 0.35)], 0, 0, 1, 1))
    # plaster panels on the facade, stained by water
    for x0, x1 in ((190, 290), (700, 830)):
        p.wash_rect(x0, 110, x1 - x0, 300, "#7d8894", 0.55, blur=2)
        for _ in range(5):
            xx = p.r(x0 + 5, x1 - 5)
            p.wash([(xx - 4, 110), (xx + 4, 110), (xx + 3 + p.r(0, 6), p.r(200, 380)), (xx - 2, p.r(200, 380))], "#3c4550", 0.35, blur=3)
    # pillars
    for x in (180, 290, 456, 676, 830):
        pillar(p, x - 11, 80, 22, 375, "#2b2420")
    # lattice window above the chess table: ten panes, four dark (places 3, 4, 6, 8)
    p.wash_rect(306, 238, 146, 144, "#181b20", 0.9, blur=1)
    lattice(p, 316, 248, 126, 124, 5, 2, wt=2.4, dark={3, 4, 6, 8}, pane="#b8c3cd", pane_op=0.7)
    p.rect(316, 248, 126, 124, p.lin([(0, "#ffffff", 0.2), (1, "#ffffff", 0)], 0, 0, 1, 1))
    # lattice at the right panel, all pale (for balance)
    lattice(p, 716, 170, 100, 110, 4, 3, wt=1.8, pane="#9eabb7", pane_op=0.45)
    # the gate of the main hall: frame, heavy double door (closed), threshold
    gx, gy, gw, gh = 468, 100, 200, 340
    p.wash_rect(gx - 14, gy - 16, gw + 28, gh + 16, "#1a1c20", 0.95, blur=1)
    door_closed(p, gx, gy, gw, gh, base="#3e2f28", leaves=2, knob=None)
    for i in range(2):
        for j in range(4):
            for k in range(3):
                p.ellipse(gx + 22 + i * 100 + k * 28, gy + 40 + j * 75, 3.2, 3.2, "#8a6b3c", 0.9)
    p.line(gx - 16, gy - 14, gx + gw + 16, gy - 14, 9, INK, 0.95)
    p.line(gx - 20, gy + gh + 4, gx + gw + 20, gy + gh + 4, 8, "#14161a", 0.95)
    # left wing with the side door to the room (open doorway; the closed door is its own picture)
    p.wash([(0, 120), (200, 150), (200, 470), (0, 490)], "#56616d", 0.98, blur=1, smooth=False)
    p.wash([(0, 120), (200, 150), (200, 200), (0, 180)], "#ffffff", 0.08, blur=4, smooth=False)
    sx, sy, sw, sh = local("OpenM6Room")
    p.wash_rect(sx - 8, sy - 10, sw + 16, sh + 14, "#1e2228", 0.95, blur=0.8)
    p.rect(sx, sy, sw, sh, p.lin([(0, "#3a3550", 1), (1, "#0f1116", 1)]))
    p.blob(sx + sw * 0.55, sy + sh * 0.4, sw * 0.3, sh * 0.2, "#7d6aa8", 0.25, blur=8)  # far purple lantern glow
    brush_rect(p, sx, sy, sw, sh, 4)
    p.stroke([(0, 110), (100, 124), (210, 140)], 10, INK, 0.95)  # the wing's eave edge
    for i in range(9):
        p.ellipse(10 + i * 23, 118 + i * 3.2, 10, 5, "#14181d", 0.95)
    # right: garden wall with a bare, wet tree over it (the dream tree's twin) and the niche plinth
    p.wash([(936, 200), (1136, 190), (1136, 470), (936, 470)], "#5b6570", 0.98, blur=1, smooth=False)
    p.stroke([(930, 196), (1040, 190), (1140, 186)], 9, INK, 0.95)
    for i in range(9):
        p.ellipse(940 + i * 24, 192 - i * 0.6, 11, 5, "#151a20", 0.95)
    tx = 1060
    p.stroke([(tx + 10, 470), (tx - 5, 320), (tx + 10, 200), (tx - 10, 90), (tx + 20, -5)], 26, "#1b1e22", 0.95, start=0.02, end=0.15, press=1)
    for (a, b, c) in (((tx, 260), (tx - 70, 200), (tx - 120, 150)), ((tx + 5, 170), (tx + 60, 120), (tx + 90, 60)),
                      ((tx - 5, 120), (tx - 60, 70), (tx - 140, 40)), ((tx + 10, 60), (tx - 20, 20), (tx - 60, -5))):
        p.stroke([a, b, c], 8, "#1b1e22", 0.92)
        p.stroke([b, (b[0] + p.r(-30, 30), b[1] - 30)], 3, "#1b1e22", 0.85)
    for _ in range(40):  # a few wet leaves left
        x, y = p.r(940, 1136), p.r(0, 230)
        p.blob(x, y, p.r(3, 6), p.r(2, 3), "#4c5a3e", 0.7, rot=p.r(0, 3))
    # niche plinth of stone bricks (the niche is open here; the bricks are their own picture)
    nx, ny = 840, 290
    shaded_box(p, nx, ny, 90, 180, "#6a7079", wt=3, light=0.18, dark=0.4)
    for j in range(6):
        p.line(nx + 2, ny + 30 * j, nx + 88, ny + 30 * j + p.r(-1, 1), 1.4, INK, 0.45)
        for i in range(2):
            xx = nx + (30 if j % 2 else 45) + i * 30
            if xx < nx + 88:
                p.line(xx, ny + 30 * j, xx, ny + 30 * j + 30, 1.2, INK, 0.4)
    kx, ky, kw, kh = 853, 318, 70, 130
    p.wash_rect(kx, ky, kw, kh, "#0e1013", 0.95, blur=0.8)
    p.rect(kx, ky, kw, kh, p.lin([(0, "#000", 0.6), (1, "#55606b", 0.3)]))
    brush_rect(p, kx, ky, kw, kh, 3)
    # eave of the main hall across the top
    roof_eave(p, 0, 62, "#1c2127")
    # floor: wet grey flagstones
    wet_floor(p, 450, "#5c6672", "#3d4650")
    # offering table under the bronze lamp box
    ox, oy = 690, 500
    p.blob(770, 575, 95, 10, "#0b0d10", 0.35, blur=4)
    shaded_box(p, ox, oy, 160, 22, "#3a2a22", wt=3)
    for lx in (ox + 10, ox + 140):
        p.rect(lx, oy + 22, 10, 48, "#2a201b")
        p.line(lx + 10, oy + 22, lx + 10, oy + 70, 2.5, INK)
    # reflections of the gate, pillars and plinth in the wet floor
    def refl():
        p.rect(gx, gy + 150, gw, gh - 150, "#3e2f28")
        for x in (180, 290, 456, 676, 830):
            p.rect(x - 11, 300, 22, 155, "#2b2420")
        p.rect(nx, ny + 60, 90, 120, "#6a7079")
        p.rect(0, 300, 200, 190, "#56616d")
    p.reflect(refl, 452, 188, op=0.22, blur=2.5)
    # puddles and ripples
    for cx, cy, rx in ((300, 590, 90), (640, 560, 70), (900, 610, 110), (120, 540, 60), (1040, 540, 70)):
        p.blob(cx, cy, rx, rx * 0.12, "#a9bac9", 0.22, blur=2)
        p.ripples(cx + p.r(-20, 20), cy, rx * 0.5, rx * 0.07, 3, op=0.4)
    # rain hatching in the open courtyard (the overlay adds the moving rain)
    atmosphere(p, 60, 450, mist_y=445)
    p.rain(0, 60, 1136, 580, 130, op=0.3)
    p.rain(0, 60, 1136, 580, 60, color="#ffffff", op=0.18, lmin=40, lmax=90)
    p.grain()


# ------------------------------------------------------------------ scene objects
@scene("Btn_Open(Pop7_Table)")
def chess_table(p):
    w, h = p.w, p.h
    p.blob(w / 2, h - 10, w * 0.46, 10, "#000", 0.4, blur=4)
    # legs
    for lx in (20, w - 34):
        p.rect(lx, 50, 14, h - 62, "#2a1f1a")
        p.line(lx + 14, 50, lx + 14, h - 12, 2.6, INK)
    # top, seen slightly from above: a board with a 2x5 grid of hollows
    top = [(8, 50), (w - 8, 50), (w - 22, 12), (22, 12)]
    p.wash(top, "#6d5847", 1, blur=0, smooth=False)
    p.wash(top, p.lin([(0, "#fff", 0.22), (1, "#000", 0.2)], 0, 0, 1, 0), 1, blur=0, smooth=False)
    p.rect(8, 50, w - 16, 14, "#3d2f27")
    p.stroke([(8, 50), (22, 12), (w - 22, 12), (w - 8, 50)], 2.6, INK, 0.9, start=0.05, end=0.1)
    p.line(6, 50, w - 6, 50, 3, INK)
    p.line(6, 64, w - 6, 64, 3.4, INK)
    # ten pieces on the board: dark and light, as the table is first found (dark in places 0 to 3)
    dark = {0, 1, 2, 3}
    for j in range(2):
        for i in range(5):
            t = (j + 0.5) / 2
            y = 12 + (50 - 12) * t
            x0 = 22 - 14 * t
            x1 = w - 22 + 14 * t
            x = x0 + (x1 - x0) * (i + 0.5) / 5
            k = j * 5 + i
            p.ellipse(x + 1.5, y + 2.5, 11, 5.5, "#000", 0.35)
            p.ellipse(x, y, 11, 6, "#1a1c20" if k in dark else "#ece6d8")
            p.ellipse(x - 3, y - 2, 4, 1.8, "#ffffff", 0.35 if k in dark else 0.7)
            p.stroke([(x - 11, y), (x, y + 6), (x + 11, y)], 1.4, INK, 0.8)
    wood_grain(p, 12, 52, w - 24, 10, n=2, op=0.25)


@scene("OpenM6Room")
def side_door_locked(p):
    w, h = p.w, p.h
    door_closed(p, 0, 0, w, h, base="#4a3b33", leaves=1, knob=None)
    wood_grain(p, 6, 10, w - 12, h - 20, 4, 0.18, vertical=True)
    # water stain and a purple paper charm over the frame
    p.wash([(0, 0), (w, 0), (w * 0.8, h * 0.3), (w * 0.3, h * 0.5)], "#1d2430", 0.3, blur=4)
    # the lock: an iron hasp with a bronze padlock, keyhole lit a little to be found
    p.rect(w * 0.58, h * 0.44, w * 0.34, 10, "#3a3d42")
    p.line(w * 0.58, h * 0.44 + 10, w * 0.92, h * 0.44 + 10, 2.2, INK)
    padlock(p, w * 0.72, h * 0.5, 34)
    p.blob(w * 0.72, h * 0.55, 24, 24, "#e8c880", 0.12, blur=6)


touch("Btn_GoToMission_Mission6")
touch("m_MainHallTrigger")


@scene("Btn_Open(Pop7_Lamps,i)", "m7_lamps")
def lamps_row(p):
    w, h = p.w, p.h
    # six dark lamps 97 apart, clear of the overlay's buttons in both top corners
    for i in range(6):
        cx = w / 2 - 242.5 + i * 97
        p.lantern(cx, 14, 30, 36, body="#5d4a7a", lit=False)
        p.ellipse(cx, 32, 15, 17, "#10131a", 0.35)  # dark, unlit inside


@scene("Btn_Open(M7LampBox)")
def lamp_box(p):
    w, h = p.w, p.h
    p.blob(w / 2, h - 4, w * 0.45, 6, "#000", 0.4, blur=3)
    bx, by, bw, bh = 10, 22, w - 20, h - 30
    shaded_box(p, bx, by, bw, bh, RAIN["bronze"], wt=3, light=0.35, dark=0.45, rx=4)
    p.rect(bx, by, bw, bh, p.lin([(0, "#3f6b5a", 0.35), (1, "#3f6b5a", 0)], 0, 1, 0, 0), rx=4)  # verdigris
    # lid ridge and a gear-shaped seat with three buttons in a row
    p.rect(bx - 4, by - 8, bw + 8, 12, "#6d522d", rx=3)
    brush_rect(p, bx - 4, by - 8, bw + 8, 12, 2.4)
    p.ellipse(w * 0.3, by + bh * 0.5, 16, 16, "#3e2f1c", 0.9)
    for a in range(10):
        t = a / 10 * 2 * math.pi
        p.ellipse(w * 0.3 + math.cos(t) * 16, by + bh * 0.5 + math.sin(t) * 16, 2.5, 2.5, INK, 0.7)
    for i in range(3):
        x = w * 0.55 + i * 16
        p.ellipse(x, by + bh * 0.5, 6, 6, "#c7a25c")
        p.stroke([(x - 6, by + bh * 0.5), (x, by + bh * 0.5 + 6), (x + 6, by + bh * 0.5)], 1.6, INK, 0.9)
    # a cloud-scroll border
    for i in range(5):
        x = bx + 8 + i * (bw - 16) / 4
        p.stroke([(x - 6, by + bh - 8), (x, by + bh - 13), (x + 6, by + bh - 8)], 1.6, INK, 0.6)


@scene("GetM7LeftMask")
def left_mask(p):
    half_mask(p, 4, 4, p.w - 8, p.h - 8, "L")


@scene("GetJigsaw1Part1")
def frag1(p):
    scroll_fragment(p, 3, 5, p.w - 6, p.h - 10)


@scene("Btn_Fight")
def tiger_seal(p):
    w = p.w
    p.blob(w / 2, w / 2, w * 0.5, w * 0.5, "#ff6a4d", 0.12, blur=10)
    seal_tiger(p, w / 2, w / 2, w * 0.78)


@scene("CutM7Cord")
def wet_cord(p):
    w, h = p.w, p.h
    # a hemp cord wound round the cabinet twice and knotted at the front, heavy with water
    for y0 in (h * 0.42, h * 0.62):
        p.stroke([(4, y0 - 3), (w * 0.3, y0 + 3), (w * 0.7, y0 + 2), (w - 4, y0 - 3)], 5, "#8f7b55", 1, start=0.02, end=0.02, press=1)
        p.stroke([(4, y0 - 1), (w * 0.3, y0 + 5), (w * 0.7, y0 + 4), (w - 4, y0 - 1)], 1.6, INK, 0.8, start=0.02, end=0.02, press=1)
        for i in range(10):
            x = 8 + i * (w - 16) / 9
            p.line(x - 2, y0 - 2, x + 2, y0 + 4, 1.1, INK, 0.6)
    cx, cy = w * 0.5, h * 0.52
    p.blob(cx, cy, 9, 8, "#8f7b55", 1)
    p.stroke([(cx - 8, cy), (cx, cy - 8), (cx + 8, cy), (cx, cy + 7)], 2, INK, 0.9)
    p.stroke([(cx - 2, cy + 6), (cx - 8, cy + 24), (cx - 5, cy + 34)], 4, "#8f7b55", 1)
    p.stroke([(cx + 2, cy + 6), (cx + 9, cy + 22), (cx + 12, cy + 30)], 4, "#8f7b55", 1)
    for x, y in ((cx - 5, cy + 38), (cx + 12, cy + 34), (w * 0.2, h * 0.66)):
        p.ellipse(x, y, 1.6, 2.8, "#dbe6ef", 0.8)


@scene("Btn_Open(M7TableBox)")
def offering_cabinet(p):
    w, h = p.w, p.h
    p.blob(w / 2, h - 4, w * 0.46, 6, "#000", 0.45, blur=3)
    bx, by, bw, bh = 12, 18, w - 24, h - 26
    shaded_box(p, bx, by, bw, bh, "#4b2a25", wt=3, light=0.25, dark=0.45)
    p.rect(bx - 5, by - 8, bw + 10, 10, "#2d1a16", rx=2)
    brush_rect(p, bx - 5, by - 8, bw + 10, 10, 2.6)
    # two doors with a symbol plate: four little symbols (wind, rain, thunder, mountain)
    p.line(w / 2, by + 4, w / 2, by + bh - 4, 2.2, INK, 0.9)
    p.rect(w / 2 - 26, by + bh * 0.28, 52, 18, "#b79a5e", rx=2)
    brush_rect(p, w / 2 - 26, by + bh * 0.28, 52, 18, 1.6, over=1)
    sy = by + bh * 0.28 + 9
    for i in range(4):
        x = w / 2 - 19 + i * 12.7
        if i == 0:
            p.stroke([(x - 4, sy - 2), (x + 4, sy - 3), (x - 1, sy + 3), (x + 4, sy + 2)], 1.5, INK)
        elif i == 1:
            for k in (-3, 0, 3):
                p.line(x + k, sy - 4, x + k - 1, sy + 4, 1.2, INK)
        elif i == 2:
            p.stroke([(x + 2, sy - 5), (x - 3, sy), (x + 2, sy), (x - 2, sy + 5)], 1.5, INK)
        else:
            p.stroke([(x - 5, sy + 4), (x - 1, sy - 4), (x + 2, sy + 1), (x + 5, sy + 4)], 1.5, INK)
    for kx in (w / 2 - 8, w / 2 + 8):
        p.ellipse(kx, by + bh * 0.7, 3, 3, "#c7a25c")
    wood_grain(p, bx + 4, by + bh * 0.55, bw - 8, bh * 0.4, 2, 0.2)


@scene("Btn_GoToMission_Mission8")
def side_gate(p):
    w, h = p.w, p.h
    # an open wooden gate in the garden wall: through it, reeds and rain in the side yard
    p.wash_rect(0, 0, w, h, "#1d2228", 0.96, blur=0.6)
    p.rect(8, 16, w - 16, h - 24, p.lin([(0, "#55636f", 1), (1, "#2c353e", 1)]))
    for i in range(9):
        x = 14 + i * (w - 28) / 8
        p.stroke([(x, h - 8), (x + p.r(-6, 6), h * 0.55), (x + p.r(-10, 10), h * 0.3)], 2, "#1a1e22", 0.8)
    p.rain(8, 16, w - 16, h - 24, 30, op=0.5)
    # the gate leaf swung inward
    p.wash([(8, 16), (30, 28), (30, h - 20), (8, h - 8)], "#4a3b33", 1, blur=0, smooth=False)
    p.stroke([(30, 28), (30, h - 20)], 2.6, INK)
    brush_rect(p, 8, 16, w - 16, h - 24, 4)
    p.stroke([(-2, 12), (w / 2, 4), (w + 2, 12)], 8, INK, 0.95)
    p.lantern(w * 0.66, 22, 18, 24, body=RAIN["purple"], lit=True)


@scene("Btn_GoToMission_Mission10")
def gallery(p):
    w, h = p.w, p.h
    # an opening in the facade onto a covered gallery that runs off to the clan hall
    p.wash_rect(0, 0, w, h, "#15181d", 0.97, blur=0.6)
    p.rect(8, 10, w - 16, h - 16, p.lin([(0, "#2c2a3a", 1), (1, "#444e5a", 1)]))
    for i in range(4):  # receding posts
        x = 18 + i * 16
        p.line(x, 14 + i * 10, x, h - 14 - i * 8, 4 - i * 0.7, INK, 0.85)
        p.line(w - 18 - i * 16, 14 + i * 10, w - 18 - i * 16, h - 14 - i * 8, 4 - i * 0.7, INK, 0.85)
    p.blob(w / 2, h * 0.55, 18, 26, "#c4a3ff", 0.2, blur=6)
    p.lantern(w / 2, 30, 14, 20, body=RAIN["purple"], lit=True)
    brush_rect(p, 8, 10, w - 16, h - 16, 4)
    p.stroke([(-2, 8), (w / 2, 2), (w + 2, 8)], 8, INK, 0.95)


@art(M, "NicheBricks (raised brick cover of the niche)", 70, 130, "m7_NicheBricks", F)
def niche_bricks(p):
    # the two bricks that close the niche until the lamps are lit (upper one rises, lower one sinks)
    for j, (y, hh) in enumerate(((0, 64), (66, 64))):
        shaded_box(p, 1, y + 1, 68, hh - 2, "#6e747d", wt=2.6, light=0.22, dark=0.4)
        p.line(6, y + hh * 0.5, 64, y + hh * 0.5 + p.r(-2, 2), 1.2, INK, 0.35)
        p.blob(p.r(15, 55), y + p.r(15, 45), 8, 5, "#39414b", 0.3, blur=2)


# ------------------------------------------------------------------ motion and small parts of the scene
@art(M, "m_WaveImages (a ripple on a puddle)", 70, 18, "m7_ripple", F)
def ripple(p):
    w, h = p.w, p.h
    p.ellipse(w / 2, h / 2, w * 0.46, h * 0.4, "#000", 0, extra='stroke="#dbe6ef" stroke-width="1.6" stroke-opacity="0.7"')
    p.ellipse(w / 2, h / 2, w * 0.28, h * 0.24, "#000", 0, extra='stroke="#eef3f7" stroke-width="1.2" stroke-opacity="0.55"')


@art(M, "m_FireImages (a lamp burning)", 70, 80, "m7_lamp_flame", F)
def lamp_flame(p):
    w, h = p.w, p.h
    p.blob(w / 2, h * 0.55, w * 0.48, h * 0.45, "#ffcf7a", 0.35, blur=8)
    p.blob(w / 2, h * 0.55, w * 0.26, h * 0.24, "#ffe7b0", 0.7, blur=4)
    p.wash([(w / 2, h * 0.3), (w * 0.6, h * 0.55), (w / 2, h * 0.7), (w * 0.4, h * 0.55)], "#fff6dc", 0.95, blur=1)


@art(M, "m_KeyTrans (the dream key in the lock)", 56, 24, "m7_key", F)
def door_key(p):
    with p.group('transform="rotate(-90 28 12) translate(16 -16)"'):
        key(p, 0, 0, 24, 56)


@art(M, "m_BrickUpImage (the brick raised above the niche)", 90, 36, "m7_BrickUp", F)
def brick_up(p):
    shaded_box(p, 2, 3, 86, 30, "#6e747d", wt=2.6, light=0.22, dark=0.4)
    p.line(8, 18, 82, 17, 1.2, INK, 0.35)
    p.blob(30, 14, 10, 5, "#39414b", 0.3, blur=2)


@art(M, "m_MHMoveCursor (the pointer at the main hall)", 60, 70, "m7_cursor", F)
def hall_cursor(p):
    w, h = p.w, p.h
    p.blob(w / 2, h * 0.5, w * 0.44, h * 0.44, "#fff6dc", 0.18, blur=6)
    pts = [(w / 2, 6), (w - 8, h * 0.45), (w * 0.64, h * 0.45), (w * 0.64, h - 8), (w * 0.36, h - 8), (w * 0.36, h * 0.45), (8, h * 0.45)]
    p.wash(pts, "#f4efe6", 0.9, blur=0.4, smooth=False)
    p.stroke(pts + [pts[0]], 2.4, INK, 0.9, start=0.05, end=0.05)


# ------------------------------------------------------------------ pop-ups
from m07_pops import *  # noqa: E402,F401,F403
