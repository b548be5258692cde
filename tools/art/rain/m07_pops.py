"""Mission 7's pop-ups: the chess table, the six lamps, the bronze lamp box, the symbol cabinet and
the fight panel. layouts.json does not list their contents yet, so each is drawn at 700x460 with its
parts as separate pictures (sizes in the index)."""
import math

from artlib import INK
from common import RAIN, art, brush_rect, gear, popup_frame, seal_tiger, shaded_box, spell_paper, wood_grain

F = "m7"
PW, PH = 700, 460


def part(pop, name, w, h):
    return art(pop, name, w, h, f"m7_pop_{pop}_{name}", F)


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


@part("Pop7_Lamps", "lamp_off", 90, 150)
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


def symbol_button(p, kind):
    w = p.w
    c = w / 2
    p.ellipse(c + 2, c + 3, w * 0.44, w * 0.44, "#000", 0.4, extra=p.blur(2))
    p.ellipse(c, c, w * 0.44, w * 0.44, "#d8c9a2")
    p.ellipse(c, c, w * 0.44, w * 0.44, p.rad([(0, "#ffffff", 0.5), (1, "#5a4222", 0.4)], 0.35, 0.3, 0.7))
    p.stroke([(c - w * 0.42, c + w * 0.1), (c - w * 0.1, c + w * 0.42), (c + w * 0.35, c + w * 0.25)], 2.4, INK, 0.8)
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
    # the White Tiger fills the dark: red seal colour behind a tiger of a few dry strokes
    p.rect(0, 0, 1136, 640, "#14161b")
    p.rect(0, 0, 1136, 640, p.rad([(0, "#7a1f18", 0.75), (0.6, "#3a0f0c", 0.4), (1, "#000", 0)], 0.5, 0.42, 0.6))
    p.rain(0, 0, 1136, 640, 160, op=0.18)
    cx, cy = 568, 270
    W = "#efe9de"
    # body and head in dry brush
    p.dry([(330, 330), (450, 250), (620, 240), (780, 300)], 70, W, 0.55, hairs=9, gap=0.25)
    p.blob(cx, cy - 40, 95, 80, W, 0.85, irr=0.1, blur=2)
    for sx in (-1, 1):
        p.blob(cx + sx * 70, cy - 110, 26, 24, W, 0.85)
        p.stroke([(cx + sx * 24, cy - 58), (cx + sx * 54, cy - 66)], 10, INK, 0.95)  # eyes
        p.ellipse(cx + sx * 40, cy - 62, 5, 4, "#f2b84a")
        for j in range(3):
            p.stroke([(cx + sx * (94 - j * 8), cy - 70 + j * 22), (cx + sx * (60 - j * 6), cy - 62 + j * 22)], 8, INK, 0.85)
    p.stroke([(cx - 18, cy - 104), (cx, cy - 82), (cx + 18, cy - 104)], 9, INK)
    p.stroke([(cx, cy - 78), (cx, cy - 120)], 8, INK)
    p.stroke([(cx - 14, cy - 22), (cx, cy - 12), (cx + 14, cy - 22)], 9, INK)
    p.stroke([(cx - 30, cy + 4), (cx, cy - 4), (cx + 30, cy + 4)], 6, INK, 0.8)
    for x in range(420, 760, 40):  # stripes on the back
        p.stroke([(x, 260 + p.r(-10, 10)), (x + 12, 300), (x + 4, 330)], 9, INK, 0.75)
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
