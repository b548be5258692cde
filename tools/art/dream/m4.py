"""Mission 4: the main hall, dream face (pale stone statue, the compass in ochre and jade)."""
import math

from common import (CINNABAR, JADE, OCHRE, STONE, STONE_PALE, WOOD, WOOD_DARK, face, flower, fragment, plaster,
                    popup_frame, stem, wood_post)
from inkbrush import INK, ellipse_pts, poly_d, rect_pts, smooth_d
from m1 import draw_skip_button
from m2 import draw_key

M = "Mission4"

NOTES = {
    "side door": "a dark doorway at the far left, x -500, y -40 (back to the clan hall)",
    "statue": "a tall pale stone figure in robes, centre x 90, from the floor at y -220 up to y 300; its right hand held out at x 120, y 60",
    "pillars": "two dark red pillars at x -330 and x 420",
    "compass": "a great round compass inlaid in the floor at x -200, y -170 (ochre ring, jade needle)",
    "floor": "pale stone floor from y -40 down, a raised dais under the statue",
}


def compass_disc(p, cx, cy, rx, ry, lit=False):
    p.fill(smooth_d(ellipse_pts(cx, cy, rx, ry, 28)), OCHRE, 0.85)
    p.fill(smooth_d(ellipse_pts(cx, cy, rx, ry, 28)), p.lin(cx - rx, cy - ry, cx + rx, cy + ry,
                                                           [(0, "#fff4d0", 0.45), (1, "#4a3010", 0.35)]))
    p.ring(cx, cy, rx, ry, 2.8)
    p.ring(cx, cy, rx * 0.78, ry * 0.78, 1.6, 0.7)
    p.fill(smooth_d(ellipse_pts(cx, cy, rx * 0.5, ry * 0.5, 20)), JADE, 0.85)
    p.ring(cx, cy, rx * 0.5, ry * 0.5, 1.8)
    for k in range(24):
        a = k * math.pi / 12
        p.line(cx + math.cos(a) * rx * 0.8, cy + math.sin(a) * ry * 0.8, cx + math.cos(a) * rx * 0.95, cy + math.sin(a) * ry * 0.95,
               1.2, op=0.7)
    p.fill(poly_d([(cx - rx * 0.42, cy + ry * 0.05), (cx, cy - ry * 0.08), (cx + rx * 0.42, cy - ry * 0.05), (cx, cy + ry * 0.08)]),
           CINNABAR, 0.9)
    p.ellwash(cx, cy, 4, 3, INK, 1, 0)
    if lit:
        p.glow(cx, cy, rx, "#fff0b0", 0.45)


def statue(p, cx, foot, s=1.0, hand=True):
    """A tall robed stone figure with a serene face; the held-out hand is a separate sprite."""
    def T(x, y):
        return (cx + x * s, foot + y * s)
    robe = [T(-120, 0), T(-100, -180), T(-80, -330), T(-50, -400), T(50, -400), T(80, -330), T(100, -180), T(130, 0)]
    p.shadow(robe, 0.22, 12, dx=30, dy=0)
    p.fill(smooth_d(robe), STONE_PALE)
    p.fill(smooth_d(robe), p.lin(cx - 120 * s, 0, cx + 130 * s, 0, [(0, "#ffffff", 0.5), (0.45, "#ffffff", 0), (1, "#4a4030", 0.5)]))
    p.fill(smooth_d(robe), p.lin(0, foot - 400 * s, 0, foot, [(0, "#000000", 0), (1, "#3a3020", 0.25)]))
    p.stroke([T(-122, 2), T(-100, -180), T(-80, -330), T(-50, -402)], 5 * s)
    p.stroke([T(50, -402), T(80, -330), T(100, -180), T(132, 2)], 6 * s)
    for x0 in (-60, -20, 30, 70):
        p.stroke([T(x0 * 0.6, -380), T(x0 * 0.8, -200), T(x0, -10)], 2 * s, op=0.45)
    # sleeves and folded left arm
    p.stroke([T(-50, -380), T(-110, -300), T(-60, -240), T(10, -250)], 22 * s, op=0.3, color="#8a8478")
    p.stroke([T(-50, -380), T(-110, -300), T(-60, -240), T(10, -250)], 3 * s)
    # the right arm reaching toward the hand sprite
    if hand:
        p.stroke([T(50, -380), T(110, -330), T(150, -280)], 26 * s, op=0.55, color="#b8b2a4")
        p.stroke([T(50, -380), T(110, -332), T(150, -282)], 3 * s)
    # head
    hx, hy = T(0, -440)
    p.fill(smooth_d(ellipse_pts(hx, hy, 36 * s, 44 * s, 18)), STONE_PALE)
    p.fill(smooth_d(ellipse_pts(hx, hy, 36 * s, 44 * s, 18)), p.lin(hx - 36 * s, 0, hx + 36 * s, 0,
                                                                     [(0, "#ffffff", 0.4), (1, "#4a4030", 0.35)]))
    p.ring(hx, hy, 36 * s, 44 * s, 3 * s)
    p.fill(smooth_d([(hx - 38 * s, hy - 20 * s), (hx, hy - 64 * s), (hx + 38 * s, hy - 20 * s), (hx, hy - 34 * s)]), "#a8a296", 0.9)
    p.curve([(hx - 20 * s, hy - 2 * s), (hx - 12 * s, hy + 2 * s), (hx - 4 * s, hy - 2 * s)], 2 * s)
    p.curve([(hx + 4 * s, hy - 2 * s), (hx + 12 * s, hy + 2 * s), (hx + 20 * s, hy - 2 * s)], 2 * s)
    p.curve([(hx - 6 * s, hy + 22 * s), (hx, hy + 25 * s), (hx + 6 * s, hy + 22 * s)], 1.6 * s, op=0.6)


def draw_bg(p):
    p.paper("#efe7d6", "#8a7a60", 0.35)
    plaster(p, 0, 0, p.w, 400, "#ebe3d2")
    # coffered ceiling edge
    p.fill(poly_d(rect_pts(0, 0, p.w, 34)), WOOD_DARK, 0.92)
    for k in range(18):
        p.fill(poly_d(rect_pts(k * 64 + 8, 6, 48, 20)), "#6a8a7a", 0.6)
    p.line(0, 34, p.w, 35, 3.4)
    # floor
    fl = [(0, 400), (p.w, 400), (p.w, p.h), (0, p.h)]
    p.fill(poly_d(fl), "#d8d0c0")
    p.fill(poly_d(fl), p.lin(0, 400, 0, 640, [(0, "#fff8e8", 0.3), (1, "#5a4a30", 0.3)]))
    p.line(0, 400, p.w, 402, 3)
    for k in range(1, 6):
        y = 400 + (k / 6) ** 1.5 * 240
        p.line(0, y, p.w, y, 1.2, op=0.3)
    for k in range(12):
        x = k * 110 - 40
        p.line(568 + (x - 568) * 0.6, 402, x, 640, 1.1, op=0.25)
    # side doorway at the left
    p.fill(poly_d(rect_pts(10, 220, 116, 276)), "#3a2a1a", 0.85)
    p.glow(68, 330, 80, "#e8a84a", 0.5)
    p.outline(rect_pts(10, 220, 116, 276), 4)
    # pillars
    wood_post(p, 238, 34, 470, 30)
    wood_post(p, 988, 34, 470, 30)
    # dais and statue
    p.fill(poly_d([(440, 500), (840, 500), (880, 540), (400, 540)]), STONE, 0.9)
    p.outline([(440, 500), (840, 500), (880, 540), (400, 540)], 2.6)
    # a dark wooden alcove behind the statue so the pale stone stands out
    p.fill(poly_d([(470, 34), (810, 34), (810, 500), (470, 500)]), WOOD_DARK, 0.92, 2)
    p.fill(poly_d([(470, 34), (810, 34), (810, 500), (470, 500)]), p.lin(470, 0, 810, 0, [(0, "#e8a84a", 0.25), (1, "#000000", 0.3)]))
    p.outline([(470, 34), (810, 34), (810, 500), (470, 500)], 3.4)
    p.glow(620, 160, 220, "#e8a84a", 0.35)
    statue(p, 640, 505, 1.0)
    # the floor compass
    compass_disc(p, 368, 490, 118, 48)
    # a hanging incense coil and light
    p.line(900, 34, 900, 140, 1.2)
    p.ring(900, 150, 20, 8, 1.6)
    p.stroke([(900, 150), (895, 120), (905, 90), (898, 60)], 3, op=0.25, color="#7d93b5")
    p.light_from_upper_left(0.3, "#fff0c8")
    p.grain()


def draw_exit(p):
    w, h = p.w, p.h
    p.fill(poly_d(rect_pts(6, 6, w - 12, h - 12)), "#4a3420")
    p.glow(w / 2, h * 0.45, w * 0.7, "#e8a84a", 0.7)
    p.fill(poly_d([(6, h - 40), (w - 6, h - 46), (w - 6, h - 6), (6, h - 6)]), "#6a4a30", 0.8)
    p.outline(rect_pts(6, 6, w - 12, h - 12), 4)


def draw_hand(p):
    """The statue's open stone hand with a candle socket on the palm."""
    w, h = p.w, p.h
    palm = [(10, h * 0.55), (w * 0.3, h * 0.42), (w * 0.75, h * 0.46), (w - 8, h * 0.6), (w * 0.8, h * 0.74), (w * 0.3, h * 0.76)]
    p.shadow(palm, 0.25, 5)
    p.fill(smooth_d(palm), STONE_PALE)
    p.fill(smooth_d(palm), p.lin(0, h * 0.4, 0, h * 0.8, [(0, "#ffffff", 0.5), (1, "#4a4030", 0.35)]))
    p.stroke(palm + palm[:1], 2.6)
    for k in range(4):
        x = w * (0.45 + k * 0.12)
        p.stroke([(x, h * 0.46), (x + 4, h * 0.36), (x + 10, h * 0.34)], 7, op=0.9, color="#cfc8ba", taper=(0.05, 0.5))
        p.stroke([(x, h * 0.46), (x + 4, h * 0.36), (x + 10, h * 0.34)], 1.6)
    p.stroke([(w * 0.3, h * 0.76), (w * 0.1, h * 0.9), (0, h)], 18, op=0.6, color="#b8b2a4")
    # the socket
    p.fill(poly_d(rect_pts(w * 0.42, h * 0.3, w * 0.18, h * 0.16)), "#8a8070")
    p.ellwash(w * 0.51, h * 0.3, w * 0.09, 4, "#3a3026", 0.9, 0.3)
    p.outline(rect_pts(w * 0.42, h * 0.3, w * 0.18, h * 0.16), 1.8)
    p.glow(w * 0.5, h * 0.4, w * 0.5, "#fff4c8", 0.3)


def draw_hand_candle(p):
    draw_hand(p)
    w, h = p.w, p.h
    p.fill(poly_d(rect_pts(w * 0.45, h * 0.08, w * 0.12, h * 0.24)), "#fbf6ea")
    p.outline(rect_pts(w * 0.45, h * 0.08, w * 0.12, h * 0.24), 1.6)
    p.glow(w * 0.51, h * 0.05, 30, "#ffd27a", 0.9)
    p.fill(smooth_d([(w * 0.51, 0), (w * 0.55, h * 0.06), (w * 0.51, h * 0.09), (w * 0.47, h * 0.06)]), "#f0a040")


def string_box(p, x, y, w, h, strings=5):
    box = rect_pts(x, y, w, h)
    p.shadow(box, 0.3, 5)
    p.fill(poly_d(box), "#8a5a3a")
    p.fill(poly_d(box), p.lin(x, y, x + w, y + h, [(0, "#ffe0b8", 0.35), (1, "#1a0a04", 0.45)]))
    p.outline(box, 2.6)
    p.line(x + w / 2, y + 4, x + w / 2, y + h - 4, 1.6, op=0.6)
    for k in range(strings):
        yy = y + h * (k + 1) / (strings + 1)
        p.line(x - 4, yy, x + w + 4, yy + 1, max(1.6, h * 0.035), color=["#c8432b", "#d8b04a", "#3f5faa", "#6fa58c", "#f4f0e8"][k % 5])
        p.line(x - 4, yy - 1, x + w + 4, yy, 0.8, op=0.6)


def draw_box_in_hand(p):
    string_box(p, 8, 8, p.w - 16, p.h - 16)


def draw_hammer(p):
    w, h = p.w, p.h
    p.line(10, h * 0.8, w * 0.7, h * 0.35, 5, color="#a87a4a")
    head = [(w * 0.55, h * 0.1), (w - 6, h * 0.35), (w * 0.86, h * 0.62), (w * 0.42, h * 0.38)]
    p.shadow(head, 0.3, 3)
    p.fill(poly_d(head), "#6a7078")
    p.fill(poly_d(head), p.lin(0, 0, w, h, [(0, "#ffffff", 0.4), (1, "#000000", 0.2)]))
    p.outline(head, 2)
    p.glow(w / 2, h / 2, w * 0.6, "#fff0b0", 0.25)


def draw_compass_button(p):
    w, h = p.w, p.h
    compass_disc(p, w / 2, h / 2, w / 2 - 4, h / 2 - 12, lit=True)
    # the carved cover lid on the centre
    p.fill(smooth_d(ellipse_pts(w / 2, h / 2, w * 0.2, h * 0.16, 18)), "#a89a80", 0.95)
    p.ring(w / 2, h / 2, w * 0.2, h * 0.16, 2)


def draw_memory(p):
    """Memory: grandmother lifting the little one to light the candle in the stone hand."""
    p.paper("#f1e2c4", "#a0804e", 0.5)
    p.glow(620, 180, 420, "#ffe0a0", 0.6)
    statue(p, 760, 600, 0.9, hand=True)
    p.glow(900, 330, 40, "#ffd27a", 0.9)
    p.fill(poly_d(rect_pts(892, 330, 16, 40)), "#fbf6ea")
    # grandmother holding the child up
    gx, gy = 520, 300
    p.fill(smooth_d([(gx - 80, 600), (gx - 60, gy + 60), (gx + 50, gy + 60), (gx + 90, 600)]), "#9a968e", 0.85, 1.5)
    p.stroke([(gx - 80, 600), (gx - 60, gy + 60), (gx - 10, gy + 52)], 4.5)
    p.stroke([(gx + 20, gy + 52), (gx + 50, gy + 60), (gx + 90, 600)], 5)
    face(p, gx, gy, 32, old=True)
    cx, cy = 690, 250
    p.fill(smooth_d([(cx - 26, cy + 30), (cx + 26, cy + 30), (cx + 30, cy + 96), (cx - 30, cy + 96)]), "#a8c4e0", 0.9, 1)
    p.outline([(cx - 26, cy + 30), (cx - 30, cy + 96), (cx + 30, cy + 96), (cx + 26, cy + 30)], 2.4, closed=False)
    face(p, cx, cy, 24)
    p.stroke([(cx + 20, cy + 40), (cx + 120, cy + 60), (cx + 196, cy + 86)], 3)
    p.stroke([(gx + 40, gy + 80), (cx - 20, cy + 90)], 10, op=0.4, color="#6a665e")
    p.stroke([(gx + 40, gy + 80), (cx - 20, cy + 90)], 2.6)
    g = p.rad(568, 330, 620, [(0, "#f6ead0", 0), (0.7, "#f6ead0", 0.2), (1, "#f6ead0", 0.95)])
    p.add(f'<rect width="{p.w}" height="{p.h}" fill="{g}"/>')
    p.grain()


# ---- the box (bag pop-up) ------------------------------------------------------------------------

def draw_box_bg(p):
    """The opened box: a left compartment with the sliding board, a right one with six buttons."""
    popup_frame(p, "#c9b08a", "#6a4028", 18)
    w, h = p.w, p.h
    cx, cy = w / 2, h / 2
    p.fill(poly_d(rect_pts(18, 18, w - 36, h - 36)), p.lin(0, 0, w, h, [(0, "#ffe0b8", 0.3), (1, "#1a0a04", 0.45)]))
    # board well at (-120, 0) 300x375 scaled into the box; button well at (140, 0)
    bx, by = cx - 120 - 150, cy - 187
    p.fill(poly_d(rect_pts(bx - 6, by - 6, 312, 387)), "#2a1a0e")
    p.outline(rect_pts(bx - 6, by - 6, 312, 387), 2.4)
    for r in range(5):
        for c in range(4):
            p.outline(rect_pts(bx + c * 75, by + r * 75, 75, 75), 0.8, 0.2)
    p.fill(poly_d(rect_pts(bx + 75, by + 372, 150, 12)), "#e8d8b0")  # the exit gap at the bottom middle
    p.fill(poly_d(rect_pts(cx + 60, cy - 120, 160, 240)), "#3a2414")
    p.outline(rect_pts(cx + 60, cy - 120, 160, 240), 2.4)


def draw_strings(p):
    w, h = p.w, p.h
    for k in range(5):
        y = h * (k + 1) / 6
        col = ["#c8432b", "#d8b04a", "#3f5faa", "#6fa58c", "#f4f0e8"][k]
        p.line(0, y, w, y + p.rng.uniform(-3, 3), 6, color=col, op=0.97)
        p.line(0, y - 3, w, y - 2, 1.2, op=0.7)
        p.line(0, y + 3, w, y + 4, 1.4, op=0.8)
        p.ring(w * 0.5, y, 10, 6, 2, 0.9)


def draw_button(p, pressed=False):
    w, h = p.w, p.h
    p.shadow(ellipse_pts(w / 2, h / 2, w * 0.4, h * 0.4, 16), 0.35, 3, dx=3 if not pressed else 1, dy=4 if not pressed else 1)
    p.fill(smooth_d(ellipse_pts(w / 2, h / 2, w * 0.4, h * 0.4, 18)), "#c8963e" if not pressed else "#8a6428")
    p.fill(smooth_d(ellipse_pts(w / 2, h / 2, w * 0.4, h * 0.4, 18)),
           p.lin(0, 0, w, h, [(0, "#ffffff", 0.45 if not pressed else 0.1), (1, "#2a1a04", 0.3 if not pressed else 0.5)]))
    p.ring(w / 2, h / 2, w * 0.4, h * 0.4, 2.2)
    p.ring(w / 2, h / 2, w * 0.22, h * 0.22, 1.2, 0.6)


def draw_block(p, cw, ch):
    w, h = p.w, p.h
    b = rect_pts(3, 3, w - 6, h - 6)
    p.fill(poly_d(b), "#d8b888" if (cw, ch) != (2, 2) else "#c8432b")
    p.fill(poly_d(b), p.lin(0, 0, w, h, [(0, "#ffffff", 0.35), (1, "#2a1a04", 0.35)]))
    p.outline(b, 2.4)
    p.outline(rect_pts(10, 10, w - 20, h - 20), 1, 0.4)


def draw_blue_flower(p):
    w, h = p.w, p.h
    stem(p, [(w * 0.5, h - 4), (w * 0.48, h * 0.6), (w * 0.5, h * 0.4)])
    p.leaf(w * 0.49, h * 0.7, 20, -2.6, 0.4, "#7f9a4a", 0.85)
    p.leaf(w * 0.49, h * 0.64, 18, -0.5, 0.4, "#7f9a4a", 0.85)
    flower(p, w * 0.5, h * 0.34, 22, "#5a7ac8", "#f0d070", 6, 1.6)
    p.glow(w * 0.5, h * 0.34, 36, "#fff8e0", 0.3)


# ---- the compass pop-up --------------------------------------------------------------------------

def draw_compass_bg(p):
    popup_frame(p, "#c8b890", "#d8d0c0", 18)
    w, h = p.w, p.h
    compass_disc(p, w / 2, h / 2, 200, 200)
    # eight numbers read as pips (0 a ring), at 30 + 45n degrees clockwise from north: where the pointers stop
    for n in range(8):
        a = math.radians(30 + 45 * n)
        x, y = w / 2 + math.sin(a) * 183, h / 2 - math.cos(a) * 183
        p.ellwash(x, y, 13, 13, "#fbf4e0", 0.9, 0.2)
        p.ring(x, y, 13, 13, 1.2, 0.7)
        if n == 0:
            p.ring(x, y, 5, 5, 1.4, 0.9)
        for i in range(n):
            ang = 2 * math.pi * i / n
            rr = 0 if n == 1 else 6.5
            p.ellwash(x + math.sin(ang) * rr, y - math.cos(ang) * rr, 2.2, 2.2, INK, 0.95, 0)


def draw_colour_button(p, col, mark):
    """A knot button in its colour, with its own mark so no one needs the colour alone."""
    w, h = p.w, p.h
    cx, cy = w / 2, h / 2
    p.shadow(ellipse_pts(cx, cy, w * 0.4, h * 0.4, 16), 0.35, 3)
    p.fill(smooth_d(ellipse_pts(cx, cy, w * 0.4, h * 0.4, 18)), col)
    p.fill(smooth_d(ellipse_pts(cx, cy, w * 0.4, h * 0.4, 18)), p.lin(0, 0, w, h, [(0, "#ffffff", 0.35), (1, "#000000", 0.25)]))
    p.ring(cx, cy, w * 0.4, h * 0.4, 2.4)
    r = w * 0.2
    if mark == "ring":
        p.ring(cx, cy, r, r, 3, 0.9)
    elif mark == "cross":
        p.line(cx - r, cy - r, cx + r, cy + r, 3.4)
        p.line(cx + r, cy - r, cx - r, cy + r, 3.4)
    elif mark == "bar":
        for k in (-1, 0, 1):
            p.line(cx - r, cy + k * r * 0.7, cx + r, cy + k * r * 0.7, 2.6)
    else:
        p.fill(poly_d([(cx, cy - r), (cx + r, cy + r * 0.8), (cx - r, cy + r * 0.8)]), INK, 0.85)


def draw_cover(p):
    w, h = p.w, p.h
    p.shadow(ellipse_pts(w / 2, h / 2, w * 0.44, h * 0.44, 16), 0.35, 4)
    p.fill(smooth_d(ellipse_pts(w / 2, h / 2, w * 0.44, h * 0.44, 20)), "#a89a80")
    p.fill(smooth_d(ellipse_pts(w / 2, h / 2, w * 0.44, h * 0.44, 20)), p.lin(0, 0, w, h, [(0, "#ffffff", 0.4), (1, "#2a1a04", 0.3)]))
    p.ring(w / 2, h / 2, w * 0.44, h * 0.44, 2.4)
    p.ring(w / 2, h / 2, w * 0.28, h * 0.28, 1.2, 0.6)


STRING_COLOURS = ["#c8432b", "#d8b04a", "#3f5faa", "#6fa58c", "#f4f0e8"]


def draw_one_string(p, k):
    """One of the five strings across the box, with its knot at the middle."""
    w, h = p.w, p.h
    y = h / 2
    p.line(0, y, w, y + p.rng.uniform(-2, 2), 6, color=STRING_COLOURS[k], op=0.97)
    p.line(0, y - 3, w, y - 2, 1.2, op=0.7)
    p.line(0, y + 3, w, y + 4, 1.4, op=0.8)
    p.ring(w * 0.5, y, 10, 6, 2, 0.9)


def draw_half_string(p, k, side):
    """A cut string's end hanging from the box edge: side 0 the left end, 1 the right."""
    w, h = p.w, p.h
    y = h * 0.2
    x0, x1 = (0, w * 0.9) if side == 0 else (w, w * 0.1)
    pts = [(x0, y), ((x0 + x1) / 2, y + h * 0.15), (x1, h * 0.85)]
    p.stroke(pts, 6, color=STRING_COLOURS[k], op=0.97, taper=(0.0, 0.3))
    p.stroke(pts, 1.2, op=0.7)
    p.ellwash(x1, h * 0.85, 4, 3, STRING_COLOURS[k], 0.9, 0.2)


def draw_box_lid(p):
    """The closed box seen from above: one lacquered lid over both compartments."""
    w, h = p.w, p.h
    lid = rect_pts(4, 4, w - 8, h - 8)
    p.fill(poly_d(lid), "#7a4a2a")
    p.fill(poly_d(lid), p.lin(0, 0, w, h, [(0, "#ffe0b8", 0.35), (1, "#1a0a04", 0.45)]))
    p.outline(lid, 3)
    p.outline(rect_pts(22, 22, w - 44, h - 44), 1.4, 0.5)
    p.ellwash(w / 2, h / 2, w * 0.16, h * 0.2, CINNABAR, 0.5, 0.35)
    p.ring(w / 2, h / 2, w * 0.12, h * 0.16, 2, 0.7)


def draw_board_lid(p):
    """The left lid: a plate of 4 by 5 cells with the exit gap at the bottom middle."""
    w, h = p.w, p.h
    p.fill(poly_d(rect_pts(0, 0, w, h)), "#5a3a22")
    p.fill(poly_d(rect_pts(0, 0, w, h)), p.lin(0, 0, w, h, [(0, "#ffe0b8", 0.2), (1, "#1a0a04", 0.35)]))
    for r in range(5):
        for c in range(4):
            p.outline(rect_pts(c * 75 + 2, r * 75 + 2, 71, 71), 0.9, 0.35)
    p.fill(poly_d(rect_pts(75, h - 8, 150, 8)), "#e8d8b0")
    p.outline(rect_pts(1, 1, w - 2, h - 2), 2.4)


def draw_right_lid(p):
    """The right lid: a dark panel with six button seats."""
    w, h = p.w, p.h
    p.fill(poly_d(rect_pts(0, 0, w, h)), "#4a2c18")
    p.fill(poly_d(rect_pts(0, 0, w, h)), p.lin(0, 0, w, h, [(0, "#ffe0b8", 0.25), (1, "#1a0a04", 0.4)]))
    p.outline(rect_pts(1, 1, w - 2, h - 2), 2.4)
    p.line(w * 0.1, h * 0.5, w * 0.9, h * 0.5, 1, op=0.4)


def draw_reset(p):
    w, h = p.w, p.h
    plate = rect_pts(6, 6, w - 12, h - 12)
    p.shadow(plate, 0.3, 3)
    p.fill(poly_d(plate), "#f4ecd8")
    p.outline(plate, 2.4)
    pts = ellipse_pts(w / 2, h / 2, h * 0.26, h * 0.26, 14)[1:12]
    p.stroke(pts, 4.5)
    ex, ey = pts[-1]
    p.fill(poly_d([(ex - 7, ey - 2), (ex + 6, ey - 7), (ex + 3, ey + 7)]), INK, 0.9)


def draw_pointer(p, k):
    """A compass pointer standing up from the centre (pivot at the bottom middle), each its own length and tip."""
    w, h = p.w, p.h
    cx = w / 2
    tip = [(cx, 2), (cx + w * 0.32, h * 0.2), (cx + 2, h - 4), (cx - 2, h - 4), (cx - w * 0.32, h * 0.2)]
    p.fill(poly_d(tip), [CINNABAR, JADE, OCHRE, "#3f5faa"][k], 0.92)
    p.outline(tip, 1.6)
    p.ellwash(cx, h - 6, 5, 5, INK, 1, 0)


def draw_glow(p):
    w, h = p.w, p.h
    p.glow(w / 2, h / 2, w * 0.48, "#fff0b0", 0.9)


def draw_knot_mark(p):
    """The thread knot carved round each button's rim."""
    w, h = p.w, p.h
    p.ring(w / 2, h / 2, w * 0.46, h * 0.46, 2.4, 0.9)
    for k in range(8):
        a = k * math.pi / 4
        p.line(w / 2 + math.cos(a) * w * 0.4, h / 2 + math.sin(a) * h * 0.4, w / 2 + math.cos(a) * w * 0.49,
               h / 2 + math.sin(a) * h * 0.49, 2, op=0.8)


def draw_board_start(p):
    """The left lid as the box shows it at first: the plate with its twelve blocks in their start cells."""
    draw_board_lid(p)
    for t, c, r in ((1, 1, 0), (0, 0, 0), (3, 3, 0), (3, 3, 1), (3, 0, 2), (3, 1, 2), (0, 2, 2), (0, 3, 2),
                    (3, 0, 3), (3, 1, 3), (3, 0, 4), (3, 3, 4)):
        cw, ch = {0: (1, 2), 1: (2, 2), 3: (1, 1)}[t]
        b = rect_pts(c * 75 + 3, r * 75 + 3, cw * 75 - 6, ch * 75 - 6)
        p.fill(poly_d(b), "#d8b888" if t != 1 else "#c8432b")
        p.fill(poly_d(b), p.lin(c * 75, r * 75, (c + cw) * 75, (r + ch) * 75, [(0, "#ffffff", 0.35), (1, "#2a1a04", 0.35)]))
        p.outline(b, 2)


def draw_right_panel(p):
    """The right lid's six buttons, 0-2 above and 3-5 below, as a hint shows them."""
    draw_right_lid(p)
    w, h = p.w, p.h
    for i in range(6):
        x, y = w * (0.17 + 0.33 * (i % 3)), h * (0.3 + 0.4 * (i // 3))
        p.fill(smooth_d(ellipse_pts(x, y, 18, 18, 16)), "#c8963e")
        p.ring(x, y, 18, 18, 2)


def register(reg):
    reg.notes[M] = NOTES
    A = reg.add
    A(M, "scene", "Bg", "m4_bg", 1136, 640, draw_bg)
    A(M, "scene", "Btn_GoToMission_Mission5", "m4_go_Mission5", 110, 260, draw_exit)
    A(M, "scene", "SetM5Candle", "m4_SetM5Candle", 120, 140, draw_hand)
    A(M, "scene", None, "m4_SetM5Candle_candle", 120, 140, draw_hand_candle)
    reg.frame_set("Mission4/SetM5Candle (empty hand, candle set)", ["m4_SetM5Candle", "m4_SetM5Candle_candle"])
    A(M, "scene", "GetM4Box", "m4_GetM4Box", 110, 80, draw_box_in_hand)
    A(M, "scene", "GetJigsaw1Part5", "m4_GetJigsaw1Part5", 50, 50, lambda p: fragment(p, 4, 6, 42, 38))
    A(M, "scene", "GetM4Hummer", "m4_GetM4Hummer", 80, 60, draw_hammer)
    A(M, "scene", "Btn_Open(Pop4_Compass)", "m4_open_Pop4_Compass", 240, 120, draw_compass_button)
    A(M, "scene", "m_MemoryGo", "m4_MemoryGo", 1136, 640, draw_memory)

    P = "M4Box"
    A(M, P, "Bg", "m4_pop_M4Box_bg", 620, 440, draw_box_bg)
    A(M, P, "Strings", "m4_pop_M4Box_Strings", 460, 300, draw_strings)
    A(M, P, None, "m4_pop_M4Box_Button", 56, 56, draw_button)
    A(M, P, "Right buttons", "m4_pop_M4Box_RightPanel", 150, 130, draw_right_panel)
    A(M, P, None, "m4_pop_M4Box_Button_pressed", 56, 56, lambda p: draw_button(p, True))
    reg.frame_set("M4Box/Btn_RightBoxTrigger_0..5 (up, pressed)", ["m4_pop_M4Box_Button", "m4_pop_M4Box_Button_pressed"])
    A(M, P, "GetM4StudyKey", "m4_pop_M4Box_GetM4StudyKey", 80, 40, draw_key)
    blocks = []
    for cw, ch in ((1, 1), (1, 2), (2, 1), (2, 2)):
        n = f"m4_pop_M4Box_Block_{cw}x{ch}"
        blocks.append(n)
        A(M, P, None, n, 75 * cw, 75 * ch, lambda p, cw=cw, ch=ch: draw_block(p, cw, ch))
    A(M, P, "Board", "m4_pop_M4Box_BoardStart", 300, 375, draw_board_start)
    reg.frame_set("M4Box/Board/Block_* (blocks by cells: 1x1, 1x2, 2x1, the big red 2x2)", blocks)
    A(M, P, "GetM4FlowerBlue", "m4_pop_M4Box_GetM4FlowerBlue", 80, 80, draw_blue_flower)

    A(M, P, "m_RightBoxClose", "m4_pop_M4Box_Lid", 580, 400, draw_box_lid)
    A(M, P, "m_LeftBoxBg", "m4_pop_M4Box_BoardLid", 300, 375, draw_board_lid)
    A(M, P, "m_RightBoxBg", "m4_pop_M4Box_RightLid", 180, 260, draw_right_lid)
    A(M, P, "m_ResetGo", "m4_pop_M4Box_Reset", 70, 50, draw_reset)
    A(M, P, "m_SkipGo", "m4_pop_M4Box_SkipGo", 120, 50, draw_skip_button)
    for k in range(5):
        A(M, P, "m_StringImages" if k == 0 else None, f"m4_pop_M4Box_String_{k}", 600, 24, lambda p, k=k: draw_one_string(p, k))
        for side in (0, 1):
            A(M, P, ("m_StringBreakUps", "m_StringBreakDowns")[side] if k == 0 else None, f"m4_pop_M4Box_StringEnd_{k}_{side}",
              60, 90, lambda p, k=k, side=side: draw_half_string(p, k, side))

    P = "Pop4_Compass"
    A(M, P, "Bg", "m4_pop_Pop4_Compass_bg", 480, 480, draw_compass_bg)
    btns = []
    for name, col, mark in (("yellow", "#e0c040", "ring"), ("red", "#c8432b", "cross"), ("blue", "#3f5faa", "bar"),
                            ("green", "#5a9a5a", "triangle")):
        n = f"m4_pop_Pop4_Compass_Button_{name}"
        btns.append(n)
        A(M, P, "Buttons" if name == "yellow" else None, n, 70, 70, lambda p, c=col, m=mark: draw_colour_button(p, c, m))
    reg.frame_set("Pop4_Compass/Buttons (yellow ring, red cross, blue bars, green triangle)", btns)
    A(M, P, "GetJigsaw1Part15", "m4_pop_Pop4_Compass_GetJigsaw1Part15", 80, 80, lambda p: fragment(p, 8, 10, 64, 60))
    A(M, P, None, "m4_pop_Pop4_Compass_Cover", 120, 120, draw_cover)
    for k in range(4):
        A(M, P, "m_PointerTrans" if k == 0 else None, f"m4_pop_Pop4_Compass_Pointer_{k}", 30, 170 - 20 * k, lambda p, k=k: draw_pointer(p, k))
    A(M, P, "m_EffectImages", "m4_pop_Pop4_Compass_Glow", 110, 110, draw_glow)
    A(M, P, "m_FontImages", "m4_pop_Pop4_Compass_Knot", 80, 80, draw_knot_mark)
