"""Mission 10: the clan hall in the rain: cold candle flicker, rain at the lattice, the cinnabar shrine."""
from artlib import INK
from common import (RAIN, L, art, atmosphere, brush_rect, lattice, popup_frame, scene_art, scroll_fragment, shaded_box,
                    wood_grain)

M = "Mission10"
F = "m10"


scene = scene_art(M, F)


def candle_flame(p, x, y, s=1.0):
    p.blob(x, y, 16 * s, 20 * s, "#c9d8ff", 0.25, blur=6 * s)
    p.wash([(x, y - 12 * s), (x + 5 * s, y + 2 * s), (x, y + 8 * s), (x - 5 * s, y + 2 * s)], "#f3e6c0", 0.95, blur=1)


@art(M, "Bg", 1136, 640, "m10_bg", F)
def bg(p):
    p.rect(0, 0, 1136, 640, "#1f2228")
    p.rect(0, 0, 1136, 640, p.rad([(0, "#9aa8b6", 0.4), (1, "#000", 0)], 0.12, 0.1, 0.8))
    p.wash_rect(-5, 0, 1146, 30, "#0e0f12", 1, blur=0.4)
    # the lattice window at the left, rain beyond it
    wx, wy, ww, wh = 40, 60, 220, 70
    p.rect(wx, wy, ww, wh, "#8796a3")
    p.rain(wx, wy, ww, wh, 30, op=0.6)
    lattice(p, wx, wy, ww, wh, 6, 2, wt=2, pane="#fff", pane_op=0, wood="#2a2420")
    # the bookcase (left) with the thin manual on it
    shaded_box(p, 140, 150, 140, 320, "#3a2a22", wt=3.5, light=0.2, dark=0.45)
    for j in range(4):
        y = 165 + j * 76
        p.rect(150, y, 120, 64, "#140e0b")
        p.rect(146, y + 64, 128, 8, "#4a362a")
        for i in range(6):
            if j == 1 and i < 4:
                continue  # the place of the manual
            p.rect(156 + i * 18, y + 10 + (i % 3) * 4, 14, 54 - (i % 3) * 4, ["#5a4a3a", "#3e4a5a", "#5a3a3a"][i % 3])
    # the ancestral tablets and the cinnabar shrine (right)
    shaded_box(p, 700, 120, 220, 350, RAIN["cinnabar"], wt=4, light=0.25, dark=0.5)
    p.rect(700, 120, 220, 350, "#1a0a08", 0.35)
    for i in range(4):
        x = 716 + i * 50
        p.rect(x, 60, 36, 100, "#2a1a12")
        p.rect(x + 6, 70, 24, 80, "#c7a25c", 0.45)
        brush_rect(p, x, 60, 36, 100, 2)
    p.rect(710, 225, 200, 10, "#4a1e18")
    p.rect(740, 255, 100, 50, "#4a1e18")
    brush_rect(p, 740, 255, 100, 50, 2)
    for x in (724, 896):  # cold candles
        p.rect(x - 5, 180, 10, 44, "#e8e2d2")
        candle_flame(p, x, 170)
    # the gallery door back to the hall (right)
    gx, gy, gw, gh = L(M, "Btn_GoToMission_Mission7")
    p.wash_rect(gx - 6, gy - 10, gw + 12, gh + 12, "#0b0c0e", 1, blur=0.4)
    p.rect(gx, gy, gw, gh, p.lin([(0, "#56626e", 1), (1, "#303842", 1)]))
    p.rain(gx, gy, gw, gh, 24, op=0.5)
    p.lantern(gx + gw / 2, gy + 20, 20, 28, body=RAIN["purple"], lit=True)
    brush_rect(p, gx, gy, gw, gh, 4)
    # the lectern (the great book is its own picture)
    p.rect(540, 470, 56, 90, "#2a1f1a")
    p.rect(500, 556, 136, 12, "#2a1f1a")
    p.wash([(470, 480), (668, 480), (650, 500), (488, 500)], "#3a2a22", 1, blur=0, smooth=False)
    # floor, wet where the rain blows in
    p.rect(0, 470, 1136, 170, p.lin([(0, "#2a2d33", 1), (1, "#15171b", 1)]))
    p.line(-5, 470, 1141, 472, 4, INK)
    p.rect(536, 472, 64, 90, "#2a1f1a")
    p.rect(500, 556, 136, 12, "#2a1f1a")
    brush_rect(p, 536, 472, 64, 90, 2.6)
    for cx, cy, rx in ((200, 560, 90), (880, 590, 110)):
        p.blob(cx, cy, rx, rx * 0.12, "#cfdbe6", 0.2, blur=3)
        p.ripples(cx, cy, rx * 0.5, rx * 0.07, 3, op=0.4)

    def refl():
        p.rect(700, 300, 220, 170, RAIN["cinnabar"])
        p.rect(140, 320, 140, 150, "#3a2a22")
    p.reflect(refl, 471, 140, op=0.22, blur=2.5)
    atmosphere(p, 30, 470, mottle=8, tone="#000", vignette=0.5)
    p.grain(amount=0.9)


@scene("GetM10Book")
def manual(p):
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 2, h / 2 + 3, w * 0.44, h * 0.4)
    shaded_box(p, 8, 10, w - 16, h - 20, "#c9b27c", wt=2.4, light=0.3, dark=0.35, rx=2)
    p.rect(w * 0.6, 16, w * 0.18, h - 32, "#efe6d2", 0.9)
    p.stroke([(w * 0.64, 22), (w * 0.72, 30), (w * 0.64, 38), (w * 0.72, 46)], 2, RAIN["cinnabar"])
    for i in range(4):
        p.ellipse(14, 16 + i * (h - 32) / 3, 1.8, 1.8, INK)


@scene("Btn_Open(M10Book)")
def great_book(p):
    w, h = p.w, p.h
    # an open book on the slanted lectern top: two pages of ink figures, pages lifting
    p.blob(w / 2, h - 10, w * 0.46, 8, "#000", 0.4, blur=3)
    for side in (-1, 1):
        pts = [(w / 2, 20), (w / 2 + side * (w / 2 - 8), 10), (w / 2 + side * (w / 2 - 4), h - 20), (w / 2, h - 12)]
        p.wash(pts, "#e9dfc6", 1, blur=0, smooth=False)
        p.wash(pts, p.lin([(0, "#000", 0.2 if side < 0 else 0), (1, "#000", 0 if side < 0 else 0.2)], 0, 0, 1, 0), 1, blur=0, smooth=False)
        p.stroke(pts[1:3], 2, INK, 0.8)
        for k in range(4):
            x = w / 2 + side * (22 + k * 20)
            p.stroke([(x, 30), (x + side * 3, 60), (x, 90)], 3, INK, 0.55)
    p.line(w / 2, 18, w / 2, h - 12, 2.4, INK)
    p.stroke([(12, h - 18), (w / 2, h - 8), (w - 12, h - 18)], 3, INK)


@scene("GetM10RedBowl")
def red_bowl(p):
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 2, h - 7, w * 0.38, 4)
    p.wash([(6, h * 0.35), (w - 6, h * 0.35), (w * 0.7, h - 8), (w * 0.3, h - 8)], "#e8e2d2", 1, blur=0)
    p.ellipse(w / 2, h * 0.35, w * 0.44, h * 0.14, "#c2281e")
    p.ellipse(w * 0.42, h * 0.32, w * 0.14, h * 0.05, "#ff8a6a", 0.6)
    p.stroke([(6, h * 0.35), (w * 0.3, h - 8), (w * 0.7, h - 8), (w - 6, h * 0.35)], 2.2, INK, 0.9, start=0.05, end=0.05)
    p.stroke([(w * 0.2, h * 0.62), (w * 0.5, h * 0.7), (w * 0.8, h * 0.62)], 1.6, "#3a5a9a", 0.8)


@scene("GetJigsaw1Part6")
def frag6(p):
    scroll_fragment(p, 3, 3, p.w - 6, p.h - 6)


@scene("GetJigsaw1Part8")
def frag8(p):
    w, h = p.w, p.h
    p.rect(0, 0, w, h, "#2a0e0a", 0.9)  # the open drawer's dark inside
    scroll_fragment(p, 8, 4, w - 16, h - 8)


art(M, "Btn_GoToMission_Mission7", 0, 0, None, F)(lambda p: None)


@art("M10Book", "bg", 700, 460, "m10_pop_M10Book_bg", F)
def book_bg(p):
    x, y, w, h = popup_frame(p, inner="#2a1f1a")
    for side in (-1, 1):
        pts = [(350, 60), (350 + side * 280, 50), (350 + side * 290, 400), (350, 410)]
        p.wash(pts, "#e9dfc6", 1, blur=0, smooth=False)
        p.stroke(pts[1:3], 2.6, INK, 0.8)
    p.line(350, 56, 350, 412, 3, INK)


@art("M10Book", "page_legend", 270, 340, "m10_pop_M10Book_page_legend", F)
def page_legend(p):
    # the legend told in pictures: the tiger seal, the rain, the fox in the snow, the brush
    from common import seal_tiger
    seal_tiger(p, 70, 70, 70)
    for i in range(8):
        p.line(150 + i * 12, 40, 140 + i * 12, 100, 2, INK, 0.6)
    p.blob(90, 230, 50, 26, "#e8e0cc", 0.9)
    p.stroke([(50, 240), (80, 215), (120, 222), (140, 240)], 4, INK)
    p.stroke([(140, 240), (170, 225), (180, 250)], 5, "#c07a3e")
    p.stroke([(190, 300), (230, 180), (240, 170)], 6, INK)
    p.ellipse(190, 302, 6, 8, RAIN["cinnabar"])


# ---------------------------------------------------------------- the hall's moving lights and ripples
@art(M, "m_CandleFire", 220, 60, "m10_CandleFire", F)
def candle_fire(p):
    # the two cold flames over the shrine's candles (x 724 and 896 of the background)
    for x in (24, 196):
        p.blob(x, 34, 22, 26, "#c9d8ff", 0.35, blur=7)
        p.wash([(x, 12), (x + 7, 32), (x, 46), (x - 7, 32)], "#f6ecd0", 0.95, blur=1.2)
        p.wash([(x, 26), (x + 3, 36), (x, 42), (x - 3, 36)], "#9fb6ff", 0.8, blur=0.8)


@art(M, "m_LightImage", 420, 420, "m10_LightImage", F)
def light_image(p):
    p.rect(0, 0, 420, 420, p.rad([(0, "#dfe8ff", 0.38), (0.55, "#9fb3d8", 0.12), (1, "#000", 0)]))


@art(M, "m_WaveImages", 120, 30, "m10_ripple", F)
def ripple(p):
    p.ripples(60, 15, 52, 11, 3, color="#dfe8f2", op=0.55, w=1.6)


@art(M, "ShrineDrawer", 100, 50, "m10_ShrineDrawer", F)
def shrine_drawer(p):
    # the drawer front under the shrine's ledge, pulled out a hand's breadth once it can open
    shaded_box(p, 2, 2, 96, 46, "#5a221b", wt=2.4, light=0.25, dark=0.4)
    p.ellipse(50, 25, 7, 5, RAIN["bronze"])
    p.stroke([(44, 25), (50, 31), (56, 25)], 1.6, INK, 0.8)


# ---------------------------------------------------------------- the great book's leaves
PAGE_W, PAGE_H = 270, 340


def page_paper(p, side):
    w, h = p.w, p.h
    p.wash([(4, 6), (w - 4, 4), (w - 6, h - 6), (6, h - 4)], "#ece3cb", 1, blur=0.6)
    shade = p.lin([(0, "#000", 0.18 if side == "R" else 0), (1, "#000", 0 if side == "R" else 0.18)], 0, 0, 1, 0)
    p.rect(0, 0, w, h, shade)
    p.grain(amount=0.5)


def leaf(index, side, note):
    def deco(fn):
        @art("M10Book", f"{side}{index}", PAGE_W, PAGE_H, f"m10_pop_M10Book_{side}{index}", F)
        def draw(p):
            page_paper(p, side)
            fn(p)
        draw.__doc__ = note
        return fn
    return deco


@leaf(0, "R", "the seal: the White Tiger shut in its red seal, the rain falling on the hall")
def r0(p):
    from common import seal_tiger
    seal_tiger(p, 135, 130, 150)
    for i in range(10):
        p.line(40 + i * 22, 230, 30 + i * 22, 300, 1.6, INK, 0.5)


@leaf(0, "L", "the five talismans round the seal, each a cinnabar figure")
def l0(p):
    pts = [(135, 70), (230, 140), (195, 260), (75, 260), (40, 140)]
    for k, (x, y) in enumerate(pts):
        p.rect(x - 22, y - 38, 44, 76, "#e7c65a", 0.9)
        brush_rect(p, x - 22, y - 38, 44, 76, 1.6, 0.7)
        for s in range(k + 1):
            p.stroke([(x - 12, y - 24 + s * 11), (x + 12, y - 20 + s * 11)], 2.4, RAIN["cinnabar"])
    p.ellipse(135, 170, 20, 20, RAIN["cinnabar"], 0.7)


@leaf(1, "R", "the fox in the snow, hurt, and the girl kneeling beside it")
def r1(p):
    p.dots(10, 10, 250, 320, 70, "#ffffff", 0.9, 1, 2.4)
    p.blob(135, 250, 90, 26, "#f4f1ea", 1)
    p.stroke([(70, 240), (110, 212), (160, 220), (190, 238)], 5, INK)
    p.stroke([(190, 238), (225, 222), (238, 248)], 6, "#c07a3e")
    p.ellipse(120, 225, 5, 5, RAIN["cinnabar"], 0.8)
    p.stroke([(80, 120), (90, 170), (70, 220)], 5, INK)
    p.ellipse(82, 110, 14, 16, INK, 0.85)


@leaf(1, "L", "the brush dipped in the cinnabar bowl: the red brush writes the talismans")
def l1(p):
    p.wash([(60, 210), (210, 210), (180, 290), (90, 290)], "#e8e2d2", 1, blur=0)
    p.ellipse(135, 210, 76, 16, "#c2281e")
    p.stroke([(60, 210), (90, 290), (180, 290), (210, 210)], 2.4, INK, 0.9, start=0.05, end=0.05)
    p.stroke([(200, 40), (150, 170), (142, 200)], 7, "#6a4a2a")
    p.stroke([(146, 190), (138, 214)], 9, RAIN["cinnabar"])
    p.stroke([(40, 60), (60, 80), (40, 100), (60, 120)], 3, RAIN["cinnabar"])


@leaf(2, "R", "the rain scroll torn in pieces, the pieces scattered over the house")
def r2(p):
    for k, (x, y) in enumerate(((60, 70), (170, 90), (90, 180), (200, 210), (120, 280))):
        scroll_fragment(p, x - 34, y - 26, 68, 52)
    p.stroke([(30, 320), (240, 310)], 2, INK, 0.6)


@leaf(2, "L", "the five spells raised against the tiger; the seal holds")
def l2(p):
    from common import seal_tiger
    seal_tiger(p, 135, 180, 110)
    for k in range(5):
        x = 35 + k * 50
        p.stroke([(x, 40), (x + 6, 80), (x, 110)], 4, RAIN["cinnabar"])


@art("M10Book", "turn_R", PAGE_W, PAGE_H, "m10_pop_M10Book_turn_R", F)
def turn_r(p):
    # a leaf lifting off the right page, curled at its outer edge
    w, h = p.w, p.h
    p.wash([(2, 10), (w * 0.75, 30), (w * 0.6, h - 20), (2, h - 6)], "#e4dac0", 1, blur=0.8)
    p.wash([(w * 0.55, 30), (w * 0.75, 30), (w * 0.6, h - 20), (w * 0.45, h - 30)], "#000", 0.2, blur=4)
    p.stroke([(w * 0.75, 30), (w * 0.6, h - 20)], 2.2, INK, 0.8)


@art("M10Book", "turn_L", PAGE_W, PAGE_H, "m10_pop_M10Book_turn_L", F)
def turn_l(p):
    w, h = p.w, p.h
    p.wash([(w - 2, 10), (w * 0.25, 30), (w * 0.4, h - 20), (w - 2, h - 6)], "#e4dac0", 1, blur=0.8)
    p.wash([(w * 0.45, 30), (w * 0.25, 30), (w * 0.4, h - 20), (w * 0.55, h - 30)], "#000", 0.2, blur=4)
    p.stroke([(w * 0.25, 30), (w * 0.4, h - 20)], 2.2, INK, 0.8)


# ---------------------------------------------------------------- the paint bowls (bag pop-ups)
@art("M10Bowl", "bg", 460, 400, "m10_pop_M10Bowl_bg", F)
def bowl_bg(p):
    popup_frame(p, inner="#3a3f46")


# Colour index -> (name, paint, highlight). Each bowl also carries as many rim notches as its colour index,
# so the colours can be told apart without seeing colour.
BOWLS = {1: ("red", "#c2281e", "#ff8a6a"), 2: ("yellow", "#f0cc33", "#fff2a0"), 3: ("blue", "#3359cc", "#8aa8ff"),
         4: ("white", "#f7f7f2", "#ffffff"), 5: ("purple", "#8c40a6", "#d49ae8")}


def bowl_picture(colour, paint, light):
    @art("M10Bowl", colour, 300, 220, f"m10_pop_M10Bowl_{colour}", F)
    def draw(p):
        w, h = p.w, p.h
        p.blob(w / 2, h - 18, w * 0.36, 10, "#000", 0.4, blur=4)
        p.wash([(14, 70), (w - 14, 70), (w * 0.72, h - 24), (w * 0.28, h - 24)], "#e8e2d2", 1, blur=0)
        p.wash([(w * 0.5, 80), (w - 20, 74), (w * 0.7, h - 28)], "#000", 0.12, blur=6)
        p.ellipse(w / 2, 70, w / 2 - 16, 26, "#2a2522")
        p.ellipse(w / 2, 72, w / 2 - 24, 21, paint)
        p.ellipse(w * 0.4, 66, w * 0.14, 6, light, 0.7)
        p.stroke([(14, 70), (w * 0.28, h - 24), (w * 0.72, h - 24), (w - 14, 70)], 3, INK, 0.9, start=0.05, end=0.05)
        n = next(k for k, v in BOWLS.items() if v[0] == colour)
        for i in range(n):
            x = w / 2 + (i - (n - 1) / 2) * 26
            p.stroke([(x, 120), (x, 150)], 4, INK, 0.85)
    return draw


for _index, (_colour, _paint, _light) in BOWLS.items():
    bowl_picture(_colour, _paint, _light)
