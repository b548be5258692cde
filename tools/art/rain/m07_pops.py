"""Mission 7's pop-ups: the chess table, the six lamps, the bronze lamp box, the symbol cabinet and
the fight panel. layouts.json does not list their contents yet, so each is drawn at 700x460 with its
parts as separate pictures (sizes in the index)."""
import math
import random
import zlib

from artlib import INK
from common import RAIN, art, brush_rect, gear, pop_art, popup_frame, seal_tiger, shaded_box, spell_paper, wood_grain

F = "m7"
PW, PH = 700, 460


part = pop_art(F)


# ------------------------------------------------------------------ Pop7_Table: the chess table
@part("Pop7_Table", "bg", PW, PH)
def chess_bg(p):
    x, y, w, h = popup_frame(p, inner="#3d3027", paper="#b9bfc4")
    # the table top from above: dark wood board with two rows of five round hollows
    bx, by, bw, bh = 90, 110, 520, 250
    shaded_box(p, bx, by, bw, bh, "#5a4536", wt=4, light=0.25, dark=0.4, rx=6)
    wood_grain(p, bx + 10, by + 10, bw - 20, bh - 20, 7, 0.18)
    for j in range(2):
        for i in range(5):
            cx, cy = bx + 60 + i * 100, by + 70 + j * 110
            p.ellipse(cx, cy, 38, 38, "#20170f", 0.85)
            p.ellipse(cx + 3, cy + 3, 34, 34, "#000", 0.3)
            p.stroke([(cx - 36, cy + 8), (cx - 20, cy - 30), (cx + 12, cy - 36)], 2.4, INK, 0.7)
            # its place number, drawn as dots (1 to 10) along the rim
            for k in range(j * 5 + i + 1):
                a = math.pi * (0.75 + 0.09 * k)
                p.ellipse(cx + math.cos(a) * 46, cy + math.sin(a) * 46, 2, 2, "#d9c9a6", 0.6)
    # the groove where the sword lies hidden (a thin slot along the front edge)
    p.rect(bx + 90, by + bh - 18, bw - 180, 8, "#120c08", 0.9, rx=3)
    # rain drips on the board
    for _ in range(14):
        p.ellipse(p.r(bx + 10, bx + bw - 10), p.r(by + 10, by + bh - 10), p.r(2, 4), p.r(1.5, 3), "#cfdde8", 0.35)


def piece(p, dark):
    w = p.w
    c = w / 2
    p.ellipse(c + 3, c + 4, w * 0.42, w * 0.42, "#000", 0.4, extra=p.blur(2))
    p.ellipse(c, c, w * 0.42, w * 0.42, "#1b1d22" if dark else "#ece6d8")
    p.ellipse(c, c, w * 0.42, w * 0.42, p.rad([(0, "#ffffff", 0.45 if dark else 0.6), (1, "#ffffff", 0)], 0.3, 0.3, 0.6))
    p.stroke([(c - w * 0.4, c + w * 0.1), (c - w * 0.1, c + w * 0.4), (c + w * 0.35, c + w * 0.2)], w * 0.06, INK, 0.85)
    p.stroke([(c + w * 0.2, c - w * 0.35), (c + w * 0.4, c - w * 0.05)], w * 0.04, INK, 0.6)


@part("Pop7_Table", "piece_dark", 76, 76)
def piece_dark(p):
    piece(p, True)


@part("Pop7_Table", "piece_light", 76, 76)
def piece_light(p):
    piece(p, False)


@part("Pop7_Table", "slot_select", 90, 90)
def slot_select(p):
    # a soft ring to show the picked piece
    p.blob(45, 45, 40, 40, "#f2d79a", 0.3, blur=5)
    pts = [(45 + math.cos(a / 16 * 6.28) * 38, 45 + math.sin(a / 16 * 6.28) * 38) for a in range(15)]
    p.stroke(pts, 3.5, "#f5e2b0", 0.9)


@art("Pop7_Table", "GetM7Sword", 300, 60, "m7_pop_Pop7_Table_GetM7Sword", F)
def sword(p):
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 4, h / 2 + 6, w * 0.46, h * 0.2)
    # blade
    p.wash([(80, h / 2 - 7), (w - 18, h / 2 - 4), (w - 4, h / 2), (w - 18, h / 2 + 4), (80, h / 2 + 7)], "#b7c0c8", 1, blur=0, smooth=False)
    p.wash([(80, h / 2 - 7), (w - 18, h / 2 - 4), (w - 4, h / 2), (80, h / 2)], "#ffffff", 0.35, blur=0, smooth=False)
    p.stroke([(80, h / 2 + 7), (w - 18, h / 2 + 4), (w - 4, h / 2)], 2, INK, 0.9)
    p.stroke([(80, h / 2 - 7), (w - 18, h / 2 - 4), (w - 4, h / 2)], 1.4, INK, 0.8)
    p.line(90, h / 2, w - 30, h / 2, 1, INK, 0.4)
    # guard and grip with red cord and tassel
    p.rect(70, h / 2 - 16, 12, 32, "#8a6b3c", rx=3)
    brush_rect(p, 70, h / 2 - 16, 12, 32, 2, over=1)
    p.rect(18, h / 2 - 6, 52, 12, "#3a2a22", rx=3)
    for i in range(6):
        p.line(22 + i * 8, h / 2 - 6, 26 + i * 8, h / 2 + 6, 2, RAIN["cinnabar"], 0.9)
    p.ellipse(14, h / 2, 6, 8, "#8a6b3c")
    p.stroke([(10, h / 2 + 4), (6, h / 2 + 16), (10, h / 2 + 26)], 3, RAIN["cinnabar"], 0.9)


# ------------------------------------------------------------------ Pop7_Lamps: six lamps
@part("Pop7_Lamps", "bg", PW, PH)
def lamps_bg(p):
    x, y, w, h = popup_frame(p, inner="#2e3540")
    # the eave beam with six hooks, rain beyond
    p.rain(x, y, w, h, 90, op=0.3)
    p.wash_rect(x - 4, 70, w + 8, 34, "#231c18", 1, blur=0.6)
    wood_grain(p, x, 72, w, 30, 2, 0.3)
    brush_rect(p, x - 4, 70, w + 8, 34, 4)
    for i in range(6):
        cx = 110 + i * 96
        p.stroke([(cx, 104), (cx, 120), (cx + 6, 126)], 3, INK, 0.9)
        # place marks under the hooks: 1 to 6 dots (the slip counts lamps from the left)
        for k in range(i + 1):
            p.ellipse(cx - (i * 4) + k * 8, 92, 2.2, 2.2, "#d9c9a6", 0.7)
    # the wet flagstones below
    p.wash_rect(x, 360, w, h - 300, "#56616d", 0.6, blur=3)
    for i in range(6):
        p.blob(110 + i * 96, 380, 32, 6, "#0c0f13", 0.4, blur=3)


def big_lamp(p, lit):
    w, h = p.w, p.h
    p.lantern(w / 2, 22, w * 0.7, h * 0.62, body="#5d4a7a" if not lit else RAIN["purple"], lit=lit)
    if lit:
        p.blob(w / 2, 22 + h * 0.31, w * 0.16, h * 0.14, "#fff3c8", 0.7, blur=4)
    else:
        p.ellipse(w / 2, 22 + h * 0.31, w * 0.3, h * 0.26, "#0f1218", 0.4)


@art("Pop7_Lamps", "Btn_LightFire", 90, 150, "m7_pop_Pop7_Lamps_lamp_off", F)
def lamp_off(p):
    big_lamp(p, False)


@part("Pop7_Lamps", "lamp_on", 90, 150)
def lamp_on(p):
    big_lamp(p, True)


# ------------------------------------------------------------------ M7LampBox: gear and three buttons
@part("M7LampBox", "bg", PW, PH)
def lampbox_bg(p):
    x, y, w, h = popup_frame(p, inner="#3f3324")
    # the box front, bronze with verdigris
    bx, by, bw, bh = 110, 90, 480, 290
    shaded_box(p, bx, by, bw, bh, RAIN["bronze"], wt=4.5, light=0.35, dark=0.45, rx=8)
    p.rect(bx, by, bw, bh, p.lin([(0, "#3f6b5a", 0.4), (0.5, "#3f6b5a", 0)], 0, 1, 0, 0), rx=8)
    # cloud scrolls on the border
    for i in range(8):
        cx = bx + 30 + i * 60
        p.stroke([(cx - 14, by + 22), (cx - 4, by + 12), (cx + 6, by + 20), (cx, by + 26)], 2.4, INK, 0.6)
        p.stroke([(cx - 14, by + bh - 22), (cx - 4, by + bh - 12), (cx + 6, by + bh - 20), (cx, by + bh - 26)], 2.4, INK, 0.6)
    # the gear seat (left) and three button wells (right), each well with four notches round it
    p.ellipse(230, 235, 66, 66, "#2a2016", 0.95)
    for a in range(12):
        t = a / 12 * 6.283
        p.ellipse(230 + math.cos(t) * 70, 235 + math.sin(t) * 70, 4, 4, INK, 0.6)
    p.ellipse(230, 235, 10, 10, "#0c0a08")
    for i in range(3):
        cx = 380 + i * 85
        p.ellipse(cx, 235, 34, 34, "#241a11", 0.95)
        p.stroke([(cx - 34, 240), (cx - 20, 206), (cx + 14, 200)], 2.6, INK, 0.6)
        for k in range(4):
            a = -math.pi / 2 + (k - 1.5) * 0.45
            p.rect(cx + math.cos(a) * 46 - 2.5, 235 + math.sin(a) * 46 - 5, 5, 10, "#1a130c", 0.9)
    # a little oval where the slip rests in the lid
    p.wash_rect(300, 120, 120, 40, "#5a4222", 0.6, blur=2)


@part("M7LampBox", "gear_seat_cover", 330, 120)
def seat_cover(p):
    # a bronze plate that hides the three buttons until the gear is set
    shaded_box(p, 6, 6, p.w - 12, p.h - 14, "#7b5f34", wt=3.5, light=0.3, dark=0.45, rx=10)
    for i in range(3):
        p.stroke([(40 + i * 100, 60), (70 + i * 100, 40), (100 + i * 100, 62)], 3, INK, 0.5)


@part("M7LampBox", "gear_set", 140, 140)
def gear_set(p):
    gear(p, 70, 70, 60, teeth=12)


@part("M7LampBox", "button", 70, 70)
def lb_button(p):
    p.ellipse(36, 38, 28, 28, "#000", 0.4, extra=p.blur(2))
    p.ellipse(35, 35, 28, 28, "#c5a05a")
    p.ellipse(35, 35, 28, 28, p.rad([(0, "#fff1c8", 0.6), (1, "#3a2a10", 0.4)], 0.35, 0.3, 0.7))
    p.stroke([(8, 40), (22, 60), (52, 58), (62, 38)], 2.6, INK, 0.85)
    p.ellipse(35, 35, 8, 8, "#5a4222", 0.8)


@part("M7LampBox", "button_pressed", 70, 70)
def lb_button_p(p):
    p.ellipse(35, 37, 27, 27, "#8e7040")
    p.ellipse(35, 37, 27, 27, p.rad([(0, "#000", 0.35), (1, "#000", 0)], 0.4, 0.35, 0.6))
    p.stroke([(10, 38), (22, 58), (50, 58), (60, 40)], 2.2, INK, 0.85)


@part("M7LampBox", "notch_lit", 14, 20)
def notch_lit(p):
    p.blob(7, 10, 6, 9, "#ffe3a0", 0.9, blur=1.2)


@art("M7LampBox", "GetM7LampNote", 200, 110, "m7_pop_M7LampBox_GetM7LampNote", F)
def lamp_note(p):
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 3, h / 2 + 4, w * 0.46, h * 0.42, 0.35)
    p.wash_rect(6, 6, w - 12, h - 12, "#e6dfcc", 1, blur=0.3, wobble=1.2)
    brush_rect(p, 6, 6, w - 12, h - 12, 1.6, 0.6, over=1)
    # six little lamps; under each, as many dots as its turn in the lighting order 2,3,4,5,1,0
    order = [2, 3, 4, 5, 1, 0]
    for i in range(6):
        cx = 24 + i * 30.5
        p.ellipse(cx, 36, 9, 12, RAIN["purple"], 0.85)
        p.stroke([(cx - 9, 36), (cx, 24), (cx + 9, 36), (cx, 48)], 1.6, INK, 0.85)
        p.line(cx, 16, cx, 24, 1.2, INK, 0.8)
        turn = order.index(i) + 1
        for k in range(turn):
            p.ellipse(cx - 4 + (k % 2) * 8, 62 + (k // 2) * 9, 2.6, 2.6, RAIN["cinnabar"], 0.95)


# ------------------------------------------------------------------ M7TableBox: the symbol cabinet
@part("M7TableBox", "bg", PW, PH)
def tablebox_bg(p):
    x, y, w, h = popup_frame(p, inner="#3a2220")
    bx, by, bw, bh = 120, 90, 460, 290
    shaded_box(p, bx, by, bw, bh, "#5a2c26", wt=4.5, light=0.3, dark=0.45, rx=6)
    wood_grain(p, bx + 10, by + 10, bw - 20, bh - 20, 6, 0.15)
    # a plate with four wells for the symbol buttons, and a drawer slot below
    p.rect(bx + 40, by + 60, bw - 80, 130, "#b79a5e", rx=6)
    p.rect(bx + 40, by + 60, bw - 80, 130, p.lin([(0, "#fff", 0.3), (1, "#000", 0.35)], 0, 0, 1, 1), rx=6)
    brush_rect(p, bx + 40, by + 60, bw - 80, 130, 3)
    for i in range(4):
        cx = bx + 100 + i * 87
        p.ellipse(cx, by + 125, 38, 38, "#3a2a15", 0.85)
    p.rect(bx + 120, by + 220, bw - 240, 36, "#2a1410", 0.9, rx=4)
    brush_rect(p, bx + 120, by + 220, bw - 240, 36, 2.5)
    p.ellipse(bx + bw / 2, by + 238, 6, 6, "#c7a25c")


def button_plate(p):
    """The round bronze-and-paper plate of a symbol button (four pieces: the sign pictures skip them)."""
    w = p.w
    c = w / 2
    p.ellipse(c + 2, c + 3, w * 0.44, w * 0.44, "#000", 0.4, extra=p.blur(2))
    p.ellipse(c, c, w * 0.44, w * 0.44, "#d8c9a2")
    p.ellipse(c, c, w * 0.44, w * 0.44, p.rad([(0, "#ffffff", 0.5), (1, "#5a4222", 0.4)], 0.35, 0.3, 0.7))
    p.stroke([(c - w * 0.42, c + w * 0.1), (c - w * 0.1, c + w * 0.42), (c + w * 0.35, c + w * 0.25)], 2.4, INK, 0.8)


def symbol_button(p, kind):
    button_plate(p)
    w = p.w
    c = w / 2
    k = w / 80
    if kind == "wind":
        for j in range(3):
            yy = c - 14 * k + j * 13 * k
            p.stroke([(c - 22 * k, yy), (c, yy - 5 * k), (c + 16 * k, yy + 2 * k), (c + 8 * k, yy + 8 * k)], 3.5 * k, INK)
    elif kind == "rain":
        p.stroke([(c - 20 * k, c - 8 * k), (c, c - 20 * k), (c + 20 * k, c - 8 * k)], 4 * k, INK)
        for j in range(4):
            xx = c - 15 * k + j * 10 * k
            p.line(xx, c - 2 * k, xx - 4 * k, c + 18 * k, 3 * k, INK)
    elif kind == "thunder":
        p.stroke([(c + 8 * k, c - 22 * k), (c - 10 * k, c + 2 * k), (c + 8 * k, c + 2 * k), (c - 8 * k, c + 24 * k)], 5 * k, INK, start=0.1, end=0.3)
    else:  # mountain
        p.stroke([(c - 24 * k, c + 14 * k), (c - 8 * k, c - 16 * k), (c + 2 * k, c), (c + 10 * k, c - 10 * k), (c + 24 * k, c + 14 * k)], 4.5 * k, INK)


for _kind in ("wind", "rain", "thunder", "mountain"):
    part("M7TableBox", f"symbol_{_kind}", 80, 80)(lambda p, k=_kind: symbol_button(p, k))


@art("M7TableBox", "GetM5SpellPaper3", 90, 150, "m7_pop_M7TableBox_GetM5SpellPaper3", F)
def paper3(p):
    spell_paper(p, 8, 6, p.w - 16, p.h - 14)


# ------------------------------------------------------------------ the fight panel
@part("Panel7_Fight", "bg", 1136, 640)
def fight_bg(p):
    # the dark the White Tiger fills: red seal colour and rain
    p.rect(0, 0, 1136, 640, "#14161b")
    p.rect(0, 0, 1136, 640, p.rad([(0, "#7a1f18", 0.75), (0.6, "#3a0f0c", 0.4), (1, "#000", 0)], 0.5, 0.42, 0.6))
    p.rain(0, 0, 1136, 640, 160, op=0.18)
    # the tiger itself is drawn per phase (tiger_0..2) and laid over this backdrop
    seal_tiger(p, 1010, 110, 110)
    # ground: where the answered signs burst
    p.wash_rect(0, 520, 1136, 120, "#0c0d10", 0.7, blur=8)
    p.grain()


def sign(p, kind):
    """One of the five signs (the spells answer them): wind, rain, thunder, mountain, water."""
    w = p.w
    c = w / 2
    p.blob(c, c, w * 0.46, w * 0.46, "#f3e6c4", 0.9, irr=0.06)
    p.blob(c, c, w * 0.46, w * 0.46, RAIN["cinnabar"], 0.18, irr=0.06, blur=3)
    k = w / 80
    col = RAIN["cinnabar"]
    if kind == "water":
        for j in range(3):
            yy = c - 12 * k + j * 12 * k
            p.stroke([(c - 22 * k, yy), (c - 11 * k, yy - 6 * k), (c, yy), (c + 11 * k, yy + 6 * k), (c + 22 * k, yy)], 3.5 * k, col)
        p.ellipse(c, c - 24 * k, 3 * k, 3 * k, col)
    else:
        p.stack.append([])
        symbol_button(p, kind)
        inner = p.stack.pop()
        p.add("".join(s.replace(f'fill="{INK}"', f'fill="{col}"') for s in inner[4:]))
    pts = [(c + math.cos(a / 16 * 6.28) * w * 0.45, c + math.sin(a / 16 * 6.28) * w * 0.45) for a in range(17)]
    p.stroke(pts, 3 * k, INK, 0.85, start=0.05, end=0.2)


for _kind in ("wind", "rain", "thunder", "mountain", "water"):
    part("Panel7_Fight", f"sign_{_kind}", 110, 110)(lambda p, k=_kind: sign(p, k))


@part("Panel7_Fight", "bar_frame", 420, 40)
def bar_frame(p):
    p.wash_rect(4, 6, p.w - 8, p.h - 12, "#0e0f12", 0.8, blur=0.5)
    brush_rect(p, 4, 6, p.w - 8, p.h - 12, 3, 0.9, color="#d9cfbf")


@part("Panel7_Fight", "bar_fill", 400, 24)
def bar_fill(p):
    p.wash_rect(0, 2, p.w, p.h - 4, RAIN["cinnabar"], 0.95, blur=0.4, wobble=0.8)
    p.rect(0, 2, p.w, p.h - 4, p.lin([(0, "#ffd0b0", 0.4), (1, "#3a0808", 0.3)]))


# ------------------------------------------------------------------ parts the pop-ups move and fade
@part("Pop7_Table", "taichi", 160, 160)
def taichi(p):
    c, r = 80, 66
    p.blob(c + 3, c + 4, r + 4, r + 4, "#000", 0.35, irr=0.03, blur=4)
    p.ellipse(c, c, r, r, "#ece6d8")
    p.add(f'<path d="M {c} {c - r} A {r} {r} 0 0 1 {c} {c + r} A {r / 2} {r / 2} 0 0 1 {c} {c} A {r / 2} {r / 2} 0 0 0 {c} {c - r} Z" fill="#1b1d22"/>')
    p.ellipse(c, c - r / 2, r * 0.14, r * 0.14, "#1b1d22")
    p.ellipse(c, c + r / 2, r * 0.14, r * 0.14, "#ece6d8")
    pts = [(c + math.cos(a / 20 * 6.283) * r, c + math.sin(a / 20 * 6.283) * r) for a in range(21)]
    p.stroke(pts, 3.4, INK, 0.9, start=0.05, end=0.15)
    p.blob(c - 20, c - 30, 18, 10, "#ffffff", 0.18, blur=4)


@part("Pop7_Lamps", "glow", 200, 200)
def lamp_glow(p):
    p.blob(100, 100, 96, 96, "#ffcf7a", 0.35, irr=0.05, blur=14)
    p.blob(100, 100, 50, 50, "#ffe7b0", 0.45, irr=0.05, blur=8)


@part("M7LampBox", "strip", 22, 110)
def lampbox_strip(p):
    # five places of a sign strip, top to bottom 0 to 4 lit notches; the window shows one place
    p.rect(0, 0, 22, 110, "#1a130c")
    for v in range(5):
        cy = 110 - (95.5 - 22 * v)
        for k in range(4):
            lit = k < v
            p.rect(3 + k * 4.2, cy - 6, 3, 12, "#ffe3a0" if lit else "#3a2a18", 0.95 if lit else 0.8)


@part("M7LampBox", "window", 30, 30)
def lampbox_window(p):
    brush_rect(p, 2, 2, 26, 26, 2.2, 0.9, color="#d9c9a6")


def glyph(p, n, s, w):
    """A seal-script sign of exactly n strokes, as on the paper from the dream chess table."""
    c = p.w / 2
    strokes = [
        [(-1, -1), (1, -1)], [(-1, 0), (1, 0)], [(-1, 1), (1, 1)], [(0, -1.3), (0, 1.3)],
        [(-1, -1), (-1, 1)], [(1, -1), (1, 1)], [(-0.6, -0.5), (0.6, 0.5)], [(0.6, -0.5), (-0.6, 0.5)],
    ]
    order = {8: [0, 1, 2, 3, 4, 5, 6, 7], 5: [0, 2, 3, 6, 7], 6: [0, 1, 2, 4, 5, 3], 7: [0, 1, 2, 3, 4, 5, 6]}.get(n, list(range(n)))
    for k in order:
        (x0, y0), (x1, y1) = strokes[k]
        p.stroke([(c + x0 * s, c + y0 * s), (c + x1 * s, c + y1 * s)], w, INK, 0.9, start=0.2, end=0.4)


def symbol_plate(p, n):
    button_plate(p)
    glyph(p, n, p.w * 0.2, 3.6)


for _n in range(9):
    part("M7TableBox", f"glyph_{_n}", 80, 80)(lambda p, n=_n: symbol_plate(p, n))


@part("M7TableBox", "drawer_open", 260, 90)
def drawer_open(p):
    shaded_box(p, 6, 8, p.w - 12, p.h - 16, "#3a1e1a", wt=3, light=0.2, dark=0.5, rx=4)
    p.rect(16, 16, p.w - 32, p.h - 34, "#140a08", 0.9, rx=3)


# ------------------------------------------------------------------ the fight: the tiger's three phases and the rest
def tiger(p, phase):
    """The White Tiger in dry brush; phase 2 is the tiger at full strength, 0 the tiger worn down to its last bar."""
    w, h = p.w, p.h
    cx, cy = w / 2, h * 0.58
    W = "#efe9de"
    op = (0.62, 0.78, 0.92)[phase]
    p.dry([(w * 0.08, h * 0.78), (w * 0.25, h * 0.62), (w * 0.6, h * 0.6), (w * 0.92, h * 0.74)], 70, W, 0.5 * op + 0.1, hairs=9, gap=0.25)
    p.blob(cx, cy - 40, 105, 88, W, op, irr=0.1, blur=2)
    for sx in (-1, 1):
        p.blob(cx + sx * 76, cy - 118, 28, 26, W, op)
        p.blob(cx + sx * 76, cy - 118, 14, 12, "#b3352b", 0.5 * op)
        eye = 8 if phase > 0 else 5
        p.stroke([(cx + sx * 24, cy - 60), (cx + sx * 58, cy - 70 - (8 if phase == 2 else 0))], 11, INK, 0.95)
        p.ellipse(cx + sx * 42, cy - 64, eye, eye * 0.8, "#f2b84a" if phase else "#c9b07a")
        for j in range(3):
            p.stroke([(cx + sx * (100 - j * 8), cy - 72 + j * 24), (cx + sx * (64 - j * 6), cy - 64 + j * 24)], 9, INK, 0.85)
    p.stroke([(cx - 20, cy - 110), (cx, cy - 86), (cx + 20, cy - 110)], 10, INK)
    p.stroke([(cx, cy - 82), (cx, cy - 126)], 9, INK)
    p.stroke([(cx - 16, cy - 22), (cx, cy - 10), (cx + 16, cy - 22)], 10, INK)
    if phase == 2:  # the open roar: fangs in reserve white
        p.wash([(cx - 36, cy + 2), (cx + 36, cy + 2), (cx + 22, cy + 34), (cx - 22, cy + 34)], "#3a0f0c", 0.95, blur=1)
        for sx in (-1, 1):
            p.wash([(cx + sx * 24, cy + 2), (cx + sx * 16, cy + 2), (cx + sx * 20, cy + 22)], W, 1, blur=0, smooth=False)
    else:
        p.stroke([(cx - 34, cy + 6), (cx, cy - 2), (cx + 34, cy + 6)], 7, INK, 0.85)
    for x in range(int(w * 0.3), int(w * 0.8), 42):
        p.stroke([(x, h * 0.58 + p.r(-10, 10)), (x + 12, h * 0.66), (x + 4, h * 0.74)], 9, INK, 0.7 * op + 0.1)
    if phase < 2:  # cracks of the answered spells
        for _ in range((2 - phase) * 4):
            x0, y0 = cx + p.r(-110, 110), cy + p.r(-120, 40)
            p.stroke([(x0, y0), (x0 + p.r(-20, 20), y0 + p.r(10, 30)), (x0 + p.r(-30, 30), y0 + p.r(30, 60))], 3, "#b3352b", 0.8)
    p.grain(amount=0.5)


for _phase in range(3):
    part("Panel7_Fight", f"tiger_{_phase}", 620, 440)(lambda p, k=_phase: tiger(p, k))


@part("Panel7_Fight", "halo", 560, 560)
def halo(p):
    c = 280
    for i in range(12):
        a0 = i / 12 * 6.283
        pts = [(c + math.cos(a0 + t * 0.4) * (230 + 18 * math.sin(t * 3)), c + math.sin(a0 + t * 0.4) * (230 + 18 * math.sin(t * 3)))
               for t in (0, 0.25, 0.5, 0.75, 1)]
        p.stroke(pts, 16, RAIN["cinnabar"], 0.7, start=0.1, end=0.5)
    p.blob(c, c, 200, 200, "#7a1f18", 0.25, irr=0.05, blur=20)


@part("Panel7_Fight", "hurt", 1136, 640)
def hurt(p):
    p.rect(0, 0, p.w, p.h, p.rad([(0, "#b3352b", 0), (0.6, "#b3352b", 0.25), (1, "#6a0c08", 0.85)], 0.5, 0.5, 0.75))


for _lives in (1, 2, 3):
    @part("Panel7_Fight", f"life_{_lives}", 36, 36)
    def life_point(p, n=_lives):
        colour = {3: RAIN["cinnabar"], 2: "#d9822b", 1: "#e8d9a0"}[n]
        p.wash_rect(4, 4, 28, 28, colour, 0.95, blur=0.4, wobble=1.4)
        brush_rect(p, 4, 4, 28, 28, 2, 0.85, over=1)
        p.stroke([(11, 18), (18, 11), (25, 18), (18, 25), (11, 18)], 2, INK, 0.7)


@part("Panel7_Fight", "my_life", 56, 56)
def my_life(p):
    # a fox-fire flame drawn white, tinted by the panel: red while the life is left, black when lost
    w = p.w
    pts = [(w / 2, 4), (w * 0.78, w * 0.42), (w * 0.84, w * 0.7), (w / 2, w - 4), (w * 0.16, w * 0.7), (w * 0.26, w * 0.38), (w * 0.4, w * 0.5)]
    p.wash(pts, "#ffffff", 1, blur=0.6)
    p.stroke(pts + [pts[0]], 2.2, "#ffffff", 0.9, start=0.05, end=0.05)


@part("Panel7_Fight", "spell_plate", 110, 110)
def spell_plate(p):
    w = p.w
    c = w / 2
    p.blob(c + 2, c + 3, w * 0.46, w * 0.46, "#000", 0.45, irr=0.04, blur=3)
    p.blob(c, c, w * 0.46, w * 0.46, "#e6dfcc", 0.95, irr=0.05)
    pts = [(c + math.cos(a / 16 * 6.28) * w * 0.45, c + math.sin(a / 16 * 6.28) * w * 0.45) for a in range(17)]
    p.stroke(pts, 2.6, RAIN["cinnabar"], 0.85, start=0.05, end=0.2)


@part("Panel7_Fight", "failed", 640, 300)
def failed(p):
    w, h = p.w, p.h
    p.wash_rect(10, 10, w - 20, h - 20, "#0c0d10", 0.92, blur=6)
    # three claw strokes across a broken brush
    for i in range(3):
        x = w * 0.34 + i * 60
        p.stroke([(x, 40), (x + 40, h * 0.5), (x + 60, h - 40)], 14, RAIN["cinnabar"], 0.9, start=0.05, end=0.6)
    p.stroke([(w * 0.18, h * 0.7), (w * 0.46, h * 0.56)], 9, "#6a5f55", 1)
    p.stroke([(w * 0.52, h * 0.52), (w * 0.8, h * 0.36)], 9, "#6a5f55", 1)
    p.blob(w * 0.49, h * 0.54, 16, 10, INK, 0.9)


# ------------------------------------------------------------------ JigsawBoard1: the rain scroll in fifteen fragments
JW, JH, JC, JR = 600, 360, 5, 3


def rain_scroll(p, ox, oy):
    """The finished rain scroll (the courtyard hall after rain), drawn at offset (ox, oy). Every fragment
    draws the whole scroll with the same random strokes, so the fragments meet without seams."""
    p.rng = random.Random(zlib.crc32(b"rain_scroll"))
    with p.group(f'transform="translate({-ox} {-oy})"'):
        p.rect(0, 0, JW, JH, "#d9d4c6")
        p.rect(0, 0, JW, JH, p.lin([(0, "#c7d2dc", 0.8), (1, "#c7d2dc", 0)]))
        p.wash([(0, 120), (JW, 90), (JW, 160), (0, 170)], "#7d8894", 0.4, blur=8)
        p.stroke([(-10, 96), (JW * 0.5, 70), (JW + 10, 96)], 16, INK, 0.9)
        for x in (90, 200, 400, 510):
            p.stroke([(x, 100), (x + 2, 290)], 10, "#2b2420", 0.85)
        p.wash_rect(250, 120, 100, 170, "#3e2f28", 0.9, blur=1)
        p.rect(296, 120, 4, 170, INK, 0.6)
        p.wash_rect(0, 290, JW, 70, "#8c96a0", 0.55, blur=4)
        for i in range(16):  # the roof's tiles along the eave
            x = -10 + i * 40
            p.stroke([(x, 78 - 0.00008 * (x - JW / 2) ** 2 * 0), (x + 14, 92)], 5, INK, 0.7)
        for j in range(3):  # wet flagstones, light on them from the clearing sky
            y = 300 + j * 20
            p.line(0, y, JW, y + 4, 1.4, INK, 0.35)
        for x in range(40, JW, 90):
            p.line(x, 300, x - 20, JH, 1.2, INK, 0.3)
        p.wash_rect(250, 292, 100, 40, "#3e2f28", 0.25, blur=4)  # the gate's reflection
        for i in range(6):
            p.lantern(120 + i * 72, 104, 16, 20, body=RAIN["purple"], lit=True)
        p.blob(480, 60, 60, 24, "#ffffff", 0.5, blur=10)
        p.stroke([(540, 320), (560, 200), (548, 120)], 8, "#1b1e22", 0.9)
        for x, y in ((530, 150), (575, 170), (552, 130)):
            p.blob(x, y, 14, 8, "#7f9a5a", 0.8)
        p.ellipse(430, 300, 8, 14, "#3a3550", 0.85)  # a small figure under the eaves
        p.ellipse(430, 282, 6, 6, "#3a3550", 0.85)
        p.grain(amount=0.6)


@part("JigsawBoard1", "board", JW + 60, JH + 60)
def jigsaw_board(p):
    p.wash_rect(4, 4, p.w - 8, p.h - 8, "#3d3833", 0.95, blur=1)
    p.wash_rect(30, 30, JW, JH, "#efe9dc", 1, blur=0.4, wobble=1)
    pw, ph = JW / JC, JH / JR
    for j in range(JR):
        for i in range(JC):
            brush_rect(p, 30 + i * pw + 4, 30 + j * ph + 4, pw - 8, ph - 8, 1.4, 0.35, over=1)
    brush_rect(p, 30, 30, JW, JH, 3)
    for x in (12, p.w - 12):
        p.rect(x - 8, 14, 16, p.h - 28, "#6a5f55", rx=6)


for _k in range(JC * JR):
    _i, _j = _k % JC, _k // JC
    part("JigsawBoard1", f"piece_{_k + 1}", JW // JC, JH // JR)(
        lambda p, i=_i, j=_j: rain_scroll(p, i * JW // JC, j * JH // JR))


@part("M7LampBox", "skip", 130, 54)
def lampbox_skip(p):
    # a paper tag tied to the box: the price of skipping is written on it
    p.tag_shadow(p.w / 2 + 2, p.h / 2 + 3, p.w * 0.45, p.h * 0.38, 0.35)
    p.wash_rect(6, 6, p.w - 12, p.h - 12, "#e6dfcc", 1, blur=0.3, wobble=1.2)
    brush_rect(p, 6, 6, p.w - 12, p.h - 12, 1.8, 0.8, over=1)
    p.ellipse(p.w - 30, p.h / 2, 9, 9, "#d8a93a")
    p.stroke([(p.w - 38, p.h / 2), (p.w - 30, p.h / 2 - 8), (p.w - 22, p.h / 2)], 1.6, INK, 0.8)
