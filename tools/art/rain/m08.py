"""Mission 8: the side yard in the rain (the dream yard's real face): the well, the loom, the reedy pool."""
import math

from artlib import INK
from common import (RAIN, L, art, atmosphere, brush_rect, pop_art, popup_frame, roof_eave, scene_art, scroll_fragment,
                    shaded_box, wet_floor, wood_grain)

M = "Mission8"
F = "m8"


scene = scene_art(M, F)


def reeds(p, x, y, w, h, n=22, op=0.9):
    for i in range(n):
        bx = x + w * (i + p.r(0, 1)) / n
        top = y + p.r(0, h * 0.35)
        lean = p.r(-14, 14)
        p.stroke([(bx, y + h), (bx + lean * 0.4, (y + h + top) / 2), (bx + lean, top)], p.r(2, 3.4), "#1f2a22", op, start=0.05, end=0.5, press=1)
        if p.rng.random() < 0.5:
            p.blob(bx + lean, top + 8, 2.4, 9, "#5a4a32", 0.9, rot=lean * 0.02)
        if p.rng.random() < 0.6:
            ly = top + p.r(10, h * 0.4)
            p.stroke([(bx + lean * 0.6, ly), (bx + lean * 0.6 + p.r(-20, 20), ly + p.r(10, 24))], 2, "#31422f", 0.8)


@art(M, "Bg", 1136, 640, "m8_bg", F)
def bg(p):
    # sky (indigo grey), far wall, the yard of wet earth and stone
    p.rect(0, 0, 1136, 640, p.lin([(0, "#2c3442", 1), (1, "#5b6775", 1)]))
    p.rect(0, 0, 1136, 640, p.rad([(0, "#b8c4cf", 0.45), (1, "#b8c4cf", 0)], 0.1, 0.05, 0.8))
    p.wash([(0, 260), (1136, 240), (1136, 330), (0, 340)], "#4a5562", 1, blur=2, smooth=False)  # far wall
    p.stroke([(-5, 256), (560, 246), (1141, 238)], 8, INK, 0.95)
    for i in range(50):
        p.ellipse(i * 24, 252 - i * 0.36, 11, 4.5, "#161a20", 0.9)
    # bamboo beyond the wall
    for i in range(14):
        x = 40 + i * 80 + p.r(-20, 20)
        p.stroke([(x, 250), (x + p.r(-8, 8), 120), (x + p.r(-16, 16), -10)], 5, "#25302a", 0.6, start=0.02, end=0.1, press=1)
        for k in range(3):
            yy = p.r(0, 200)
            p.blob(x + p.r(-20, 20), yy, 14, 3, "#33432f", 0.5, rot=p.r(-0.6, 0.6))
    # ground
    p.rect(0, 320, 1136, 320, p.lin([(0, "#4b5058", 1), (1, "#2e3238", 1)]))
    for _ in range(40):
        p.blob(p.r(0, 1136), p.r(340, 640), p.r(6, 26), p.r(3, 8), "#6c747e", p.r(0.2, 0.45), irr=0.3)
    # the gate back to the hall (left)
    dx, dy, dw, dh = L(M, "Btn_GoToMission_Mission7")
    p.wash_rect(dx - 8, dy - 14, dw + 16, dh + 16, "#1a1d21", 1, blur=0.5)
    p.rect(dx, dy, dw, dh, p.lin([(0, "#5c6874", 1), (1, "#38414b", 1)]))
    p.wash([(dx, dy), (dx + dw * 0.25, dy + 8), (dx + dw * 0.25, dy + dh - 6), (dx, dy + dh)], "#3f332c", 1, blur=0, smooth=False)
    brush_rect(p, dx, dy, dw, dh, 4)
    p.stroke([(dx - 16, dy - 12), (dx + dw / 2, dy - 22), (dx + dw + 16, dy - 12)], 10, INK, 0.95)
    # woodpile (the rope lies on it)
    for j in range(3):
        for i in range(5 - j):
            cx, cy = 112 + i * 22 + j * 11, 540 - j * 18
            p.ellipse(cx, cy, 11, 9, "#6a553e")
            p.ellipse(cx, cy, 5, 4, "#3a2c1e", 0.7)
            p.stroke([(cx - 11, cy), (cx, cy + 9), (cx + 11, cy)], 1.6, INK, 0.8)
    # the well: stone ring, its roof on two posts (the windlass is its own picture)
    wx, wy = 330, 330
    p.blob(420, 478, 110, 12, "#000", 0.4, blur=4)
    shaded_box(p, wx, wy + 20, 180, 120, "#3b4149", wt=4, light=0.2, dark=0.45, rx=6)
    for j in range(3):
        p.line(wx + 4, wy + 50 + j * 30, wx + 176, wy + 50 + j * 30, 1.4, INK, 0.4)
        for i in range(4):
            xx = wx + 20 + i * 45 + (20 if j % 2 else 0)
            p.line(xx, wy + 20 + j * 30, xx, wy + 50 + j * 30, 1.2, INK, 0.35)
    p.ellipse(wx + 90, wy + 20, 92, 16, "#0b0c0e")
    p.stroke([(wx - 2, wy + 20), (wx + 90, wy + 2), (wx + 182, wy + 20)], 4, INK, 0.9)
    for px_ in (wx + 8, wx + 160):
        p.rect(px_, 150, 12, 200, "#2e2620")
        p.line(px_ + 12, 150, px_ + 12, 350, 2.6, INK)
    roof = [(wx - 40, 170), (wx + 90, 100), (wx + 220, 170), (wx + 200, 182), (wx + 90, 122), (wx - 20, 182)]
    p.wash(roof, "#1c2026", 1, blur=0, smooth=False)
    p.stroke([(wx - 40, 172), (wx + 90, 100), (wx + 220, 172)], 6, INK)
    # the loom under a lean-to shelter (the loom itself is its own picture)
    p.wash([(730, 90), (1010, 70), (1010, 96), (730, 120)], "#1c2026", 1, blur=0, smooth=False)
    p.stroke([(726, 120), (870, 98), (1014, 72)], 6, INK)
    for px_ in (744, 996):
        p.rect(px_, 100, 12, 210, "#2e2620")
        p.line(px_ + 12, 100, px_ + 12, 310, 2.6, INK)
    p.wash([(730, 300), (1010, 300), (1030, 330), (710, 330)], "#2a2d33", 0.6, blur=3)
    # the pool at the lower right: ink-dark water, reeds in front (reeds are their own picture)
    pool = [(640, 440), (900, 420), (1060, 460), (1040, 580), (760, 610), (620, 560)]
    p.wash(pool, "#12171d", 0.95, blur=2)
    p.wash(pool, p.lin([(0, "#7d90a2", 0.35), (1, "#7d90a2", 0)]), 1, blur=2)
    for _ in range(8):
        p.ripples(p.r(680, 1000), p.r(450, 580), p.r(20, 40), p.r(4, 7), 2, op=0.5)
    reeds(p, 960, 380, 160, 200, 14, 0.7)
    reeds(p, 560, 420, 80, 130, 6, 0.6)

    def refl():
        p.rect(wx + 8, 180, 12, 170, "#2e2620")
        p.rect(wx + 160, 180, 12, 170, "#2e2620")
    p.reflect(refl, 470, 120, op=0.25, blur=2)
    atmosphere(p, 0, 640, mottle=10, mist_y=320)
    p.rain(0, 0, 1136, 640, 260, op=0.32)
    p.rain(0, 0, 1136, 640, 70, color="#ffffff", op=0.2, lmin=40, lmax=90)
    p.grain()


@scene("GetM8Rope")
def rope(p):
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 2, h * 0.62, w * 0.42, h * 0.3)
    for i in range(4):
        rx, ry = w * (0.42 - i * 0.07), h * (0.3 - i * 0.04)
        pts = [(w / 2 + math.cos(a / 16 * 6.283) * rx, h * 0.55 + math.sin(a / 16 * 6.283) * ry) for a in range(17)]
        p.stroke(pts, 6, "#a48a5c", 1, start=0.02, end=0.02, press=1)
        p.stroke(pts, 1.6, INK, 0.7, start=0.05, end=0.05)
    p.stroke([(w * 0.85, h * 0.55), (w * 0.95, h * 0.8), (w * 0.8, h * 0.9)], 5, "#a48a5c", 1)


def windlass(p, wound):
    w, h = p.w, p.h
    # axle between the posts at the top, crank on the right
    ay = h * 0.32
    p.rect(16, ay - 12, w - 40, 24, "#6a553e", rx=10)
    p.rect(16, ay - 12, w - 40, 24, p.lin([(0, "#fff", 0.25), (1, "#000", 0.35)]), rx=10)
    brush_rect(p, 16, ay - 12, w - 40, 24, 2.6)
    if wound:
        for i in range(9):
            x = 30 + i * (w - 70) / 8
            p.line(x, ay - 12, x + 6, ay + 12, 3, "#a48a5c", 1)
            p.line(x + 2, ay - 12, x + 8, ay + 12, 1, INK, 0.6)
        p.stroke([(w * 0.55, ay + 12), (w * 0.56, h * 0.7), (w * 0.58, h - 4)], 3, "#a48a5c", 1)
    p.stroke([(w - 24, ay), (w - 8, ay), (w - 8, ay + 40)], 6, "#3a3d42", 1, start=0.05, end=0.05, press=1)
    p.rect(w - 14, ay + 36, 12, 26, "#6a553e", rx=4)
    brush_rect(p, w - 14, ay + 36, 12, 26, 1.6, over=1)


@scene("SetM8BukkitRope")
def windlass_bare(p):
    windlass(p, False)


@scene("PullM8Bukkit")
def windlass_rope(p):
    windlass(p, True)


@scene("HookBukkit")
def bucket(p):
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 2, h - 10, w * 0.4, 6)
    pts = [(w * 0.18, h * 0.38), (w * 0.82, h * 0.38), (w * 0.74, h - 10), (w * 0.26, h - 10)]
    p.wash(pts, "#6a553e", 1, blur=0, smooth=False)
    p.wash(pts, p.lin([(0, "#fff", 0.25), (1, "#000", 0.35)], 0, 0, 1, 0), 1, blur=0, smooth=False)
    for i in range(5):
        x = w * (0.24 + i * 0.13)
        p.line(x, h * 0.4, x + (w / 2 - x) * 0.1, h - 12, 1.2, INK, 0.5)
    for y in (h * 0.5, h * 0.78):
        p.line(w * 0.2, y, w * 0.8, y, 2.6, "#3a3d42", 0.95)
    p.stroke([(w * 0.18, h * 0.38), (w * 0.26, h - 10), (w * 0.74, h - 10), (w * 0.82, h * 0.38)], 2.6, INK, 0.9, start=0.05, end=0.05)
    p.ellipse(w / 2, h * 0.38, w * 0.32, 5, "#1a2028")
    p.stroke([(w * 0.2, h * 0.38), (w * 0.3, h * 0.1), (w * 0.7, h * 0.1), (w * 0.8, h * 0.38)], 2.2, "#3a3d42", 1)
    hook(p, w / 2, h * 0.06, 12)


def hook(p, cx, top, s):
    p.stroke([(cx, top), (cx, top + s * 0.9), (cx + s * 0.4, top + s * 1.3), (cx + s * 0.7, top + s)], s * 0.22, "#3a3d42", 1, start=0.05, end=0.3, press=1)
    p.stroke([(cx, top), (cx, top + s * 0.9), (cx + s * 0.4, top + s * 1.3), (cx + s * 0.7, top + s)], s * 0.07, INK, 0.9)


@scene("GetM8Hook")
def hook_item(p):
    p.tag_shadow(p.w / 2 + 2, p.h * 0.6, p.w * 0.3, p.h * 0.3)
    p.ellipse(p.w / 2, 10, 6, 6, "#3a3d42")
    hook(p, p.w / 2, 10, p.h * 0.6)


@scene("CutM8Reeds")
def reeds_sprite(p):
    reeds(p, 4, 0, p.w - 8, p.h, 26)


@scene("Btn_Open(Pop8_Pool)")
def pool_open(p):
    w, h = p.w, p.h
    # cleared water: a dark pool surface with rings, the cut stubs at the edge
    p.blob(w / 2, h * 0.55, w * 0.46, h * 0.36, "#10151b", 0.9, blur=3)
    p.blob(w * 0.4, h * 0.45, w * 0.25, h * 0.12, "#8fa2b3", 0.2, blur=4)
    for _ in range(5):
        p.ripples(p.r(40, w - 40), p.r(30, h - 30), p.r(14, 26), p.r(3, 6), 2, op=0.55)
    for i in range(10):
        x = 10 + i * (w - 20) / 9
        p.stroke([(x, h - 2), (x + 2, h - 16)], 3, "#1f2a22", 0.9, start=0.1, end=0.1, press=1)


@scene("GetM8Pestle")
def mortar(p):
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 2, h - 8, w * 0.4, 5)
    pts = [(w * 0.12, h * 0.4), (w * 0.88, h * 0.4), (w * 0.72, h - 8), (w * 0.28, h - 8)]
    p.wash(pts, "#7a8088", 1, blur=0)
    p.wash(pts, p.lin([(0, "#fff", 0.3), (1, "#000", 0.4)], 0, 0, 1, 0), 1, blur=0)
    p.ellipse(w / 2, h * 0.4, w * 0.38, h * 0.1, "#2a2d31")
    p.stroke([(w * 0.12, h * 0.4), (w * 0.28, h - 8), (w * 0.72, h - 8), (w * 0.88, h * 0.4)], 2.6, INK, 0.9, start=0.05, end=0.05)
    p.stroke([(w * 0.55, h * 0.42), (w * 0.72, h * 0.1), (w * 0.8, 4)], 9, "#8a9098", 1, start=0.05, end=0.05, press=1)
    p.stroke([(w * 0.58, h * 0.44), (w * 0.75, h * 0.12), (w * 0.83, 6)], 2, INK, 0.85)


@scene("Btn_Open(Pop8_Textile)")
def loom(p):
    w, h = p.w, p.h
    p.blob(w / 2, h - 6, w * 0.45, 7, "#000", 0.4, blur=3)
    # frame, warp threads, a big wheel on the right, the bench
    for x in (14, w * 0.62):
        p.rect(x, 20, 10, h - 30, "#5a4632")
        p.line(x + 10, 20, x + 10, h - 10, 2.4, INK)
    p.rect(10, 20, w * 0.64, 10, "#5a4632")
    p.rect(10, h * 0.6, w * 0.64, 10, "#5a4632")
    brush_rect(p, 10, 20, w * 0.64, 10, 2)
    brush_rect(p, 10, h * 0.6, w * 0.64, 10, 2)
    for i in range(16):
        x = 26 + i * (w * 0.62 - 28) / 15
        p.line(x, 30, x, h * 0.6, 0.8, "#e8e0cc", 0.7)
    p.wash_rect(26, h * 0.4, w * 0.62 - 28, h * 0.2, "#6d5a8a", 0.6, blur=0.5, wobble=0.5)  # cloth begun
    cx, cy, r = w * 0.84, h * 0.45, h * 0.28
    pts = [(cx + math.cos(a / 20 * 6.283) * r, cy + math.sin(a / 20 * 6.283) * r) for a in range(21)]
    p.stroke(pts, 4, "#5a4632", 1, start=0.02, end=0.02, press=1)
    p.stroke(pts, 1.6, INK, 0.9, start=0.02, end=0.02)
    for a in range(6):
        t = a / 6 * math.pi
        p.line(cx - math.cos(t) * r, cy - math.sin(t) * r, cx + math.cos(t) * r, cy + math.sin(t) * r, 2, "#5a4632", 1)
    p.ellipse(cx, cy, 5, 5, INK)
    p.stroke([(w * 0.66, h * 0.3), (cx, cy - r)], 1, "#e8e0cc", 0.8)
    p.rect(w * 0.18, h * 0.8, w * 0.4, 9, "#4a3a2a")
    brush_rect(p, w * 0.18, h * 0.8, w * 0.4, 9, 2)


@scene("GetJigsaw1Part12")
def frag12(p):
    scroll_fragment(p, 3, 3, p.w - 6, p.h - 6)


art(M, "Btn_GoToMission_Mission7", 0, 0, None, F)(lambda p: None)


# ------------------------------------------------------------------ pop-ups
pop = pop_art(F)


@pop("Pop8_Pool", "bg")
def pool_bg(p):
    x, y, w, h = popup_frame(p, inner="#10161d")
    p.wash_rect(x, y, w, h, p.lin([(0, "#6f8396", 0.45), (1, "#0d1218", 0)]), 1, blur=4)
    for _ in range(5):
        p.ripples(p.r(x + 40, x + w - 40), p.r(y + 40, y + h - 40), p.r(20, 50), p.r(5, 10), 2, op=0.5)
    reeds(p, x, y + h - 90, 120, 90, 8, 0.8)
    reeds(p, x + w - 120, y + h - 100, 120, 100, 8, 0.8)
    p.rain(x, y, w, h, 80, op=0.3)


@pop("Pop8_Pool", "float", 40, 60)
def bob(p):
    p.line(20, 0, 20, 20, 1, "#e8e0cc", 0.8)
    p.ellipse(20, 32, 9, 14, "#b3352b")
    p.ellipse(20, 26, 9, 6, "#efe6d2")
    p.stroke([(11, 32), (20, 46), (29, 32)], 1.6, INK)


@pop("Pop8_Pool", "fish", 120, 60)
def carp(p):
    from m11 import fish
    fish(p, 52, 30, 40, 18, col="#d26a3a")


@art("Pop8_Pool", "M8PoolBox", 100, 80, "m8_pop_Pop8_Pool_M8PoolBox", F)
def pool_box(p):
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 2, h - 8, w * 0.42, 6)
    shaded_box(p, 10, 20, w - 20, h - 30, "#3f4a3a", wt=3, light=0.25, dark=0.45, rx=3)
    p.rect(6, 14, w - 12, 10, "#2a3228", rx=2)
    for _ in range(6):
        p.blob(p.r(14, w - 14), p.r(26, h - 14), p.r(3, 7), p.r(2, 4), "#6a8a5a", 0.6)  # weed
    p.ellipse(w / 2, h * 0.55, 6, 6, "#c7a25c")
    for x in (w * 0.3, w * 0.7):
        p.ellipse(x, h - 6, 1.5, 3, "#dbe6ef", 0.8)


@pop("Pop8_Textile", "bg")
def textile_bg(p):
    popup_frame(p, inner="#2e2a30")
    # the loom close: warp over the beam, the cloth with a woven fragment, the broken treadle
    for i in range(40):
        x = 130 + i * 8
        p.rect(x, 70, 0.9, 230, "#e8e0cc", 0.6)
    p.wash_rect(130, 220, 320, 80, "#6d5a8a", 0.75, blur=0.5, wobble=0.5)
    for j in range(6):
        p.rect(130, 226 + j * 12, 320, 1, "#3a2a4a", 0.5)
    for y in (60, 300):
        p.rect(110, y, 360, 16, "#5a4632", rx=3)
        brush_rect(p, 110, y, 360, 16, 2.6)


@pop("Pop8_Textile", "treadle_broken", 220, 60)
def treadle_broken(p):
    p.stroke([(10, 40), (100, 30), (110, 44)], 10, "#5a4632", 1, start=0.05, end=0.05, press=1)
    p.stroke([(120, 20), (130, 36), (210, 30)], 10, "#5a4632", 1, start=0.05, end=0.05, press=1)
    for x in (108, 122):
        p.line(x, 18, x + 4, 48, 1.4, INK, 0.9)


@pop("Pop8_Textile", "treadle_fixed", 220, 60)
def treadle_fixed(p):
    p.rect(10, 24, 200, 12, "#5a4632", rx=3)
    brush_rect(p, 10, 24, 200, 12, 2)
    for x in (100, 120):
        p.ellipse(x, 30, 3, 3, "#3a3d42")


@art("Pop8_Textile", "GetM8StringTip", 160, 50, "m8_pop_Pop8_Textile_GetM8StringTip", F)
def knot_thread(p):
    # a thread with four knots, each its colour and its own shape (colour-blind safe):
    # yellow round, red square, blue triangle, green diamond
    p.stroke([(4, 26), (60, 22), (110, 30), (156, 24)], 2, "#e8e0cc", 1, start=0.05, end=0.05, press=1)
    p.stroke([(4, 27), (60, 23), (110, 31), (156, 25)], 0.8, INK, 0.7)
    for i, (c, shape) in enumerate((("#e2c25e", "o"), ("#b3352b", "s"), ("#3a5a9a", "t"), ("#4f8a4a", "d"))):
        x, y = 26 + i * 36, 25
        if shape == "o":
            p.ellipse(x, y, 8, 8, c)
        elif shape == "s":
            p.rect(x - 7, y - 7, 14, 14, c)
        elif shape == "t":
            p.wash([(x, y - 9), (x + 9, y + 7), (x - 9, y + 7)], c, 1, blur=0, smooth=False)
        else:
            p.wash([(x, y - 10), (x + 8, y), (x, y + 10), (x - 8, y)], c, 1, blur=0, smooth=False)
        p.stroke([(x - 7, y + 3), (x, y + 8), (x + 7, y + 3)], 1.6, INK, 0.8)


@art("Pop8_Textile", "GetJigsaw1Part14", 50, 50, "m8_pop_Pop8_Textile_GetJigsaw1Part14", F)
def frag14(p):
    scroll_fragment(p, 3, 5, p.w - 6, p.h - 10)


@pop("Pop8_Textile", "wheel", 220, 220)
def loom_wheel(p):
    cx, cy, r = 110, 110, 100
    pts = [(cx + math.cos(a / 28 * 6.283) * r, cy + math.sin(a / 28 * 6.283) * r) for a in range(29)]
    p.stroke(pts, 8, "#5a4632", 1, start=0.02, end=0.02, press=1)
    p.stroke(pts, 2.4, INK, 0.9, start=0.02, end=0.02)
    for a in range(6):
        t = a / 6 * math.pi
        p.line(cx - math.cos(t) * r, cy - math.sin(t) * r, cx + math.cos(t) * r, cy + math.sin(t) * r, 4, "#5a4632", 1)
    p.ellipse(cx + 70, cy - 40, 7, 7, "#c9b27a")  # the crank peg shows the turn
    p.ellipse(cx, cy, 10, 10, INK)


@art(M, "ripple", 70, 18, "m8_ripple", F)
def ripple(p):
    p.ripples(35, 9, 32, 7, 2, color="#dfe8f2", op=0.8, w=1.6)


def well_water(k):
    def draw(p):
        p.ellipse(85, 15, 82, 13, "#0b0c0e")
        for i in range(3):
            rx = 20 + ((i * 22 + k * 9) % 60)
            p.ripples(85, 15, rx, rx * 0.16, 1, color="#9fb3c6", op=0.55)
    return draw


for _k in (1, 2, 3):
    art(M, f"well_water_{_k}", 170, 30, f"m8_well_water_{_k}", F)(well_water(_k))


@pop("M8Pestle", "bg", 560, 400)
def pestle_bg(p):
    popup_frame(p, inner="#3a3f47")
    w, h = p.w, p.h
    pts = [(w * 0.22, h * 0.42), (w * 0.78, h * 0.42), (w * 0.66, h * 0.84), (w * 0.34, h * 0.84)]
    p.wash(pts, "#7a8088", 1, blur=0, smooth=False)
    p.wash(pts, p.lin([(0, "#ffffff", 0.2), (1, "#000", 0.35)], 0, 0, 1, 0), 1, blur=0, smooth=False)
    p.ellipse(w / 2, h * 0.42, w * 0.28, h * 0.06, "#2a2d31")
    p.stroke([(w * 0.22, h * 0.42), (w * 0.5, h * 0.36), (w * 0.78, h * 0.42)], 4, INK)
    p.stroke([pts[1], pts[2], pts[3], pts[0]], 3.2, INK, 0.9)
    p.grain()


@pop("M8Pestle", "pestle", 70, 200)
def pestle_stick(p):
    p.wash([(22, 6), (48, 6), (56, 170), (50, 196), (20, 196), (14, 170)], "#8a8f96", 1, blur=0, smooth=False)
    p.stroke([(22, 6), (14, 170), (20, 196)], 2.4, INK)
    p.stroke([(48, 6), (56, 170), (50, 196)], 3, INK)


@pop("M8Pestle", "powder", 180, 60)
def pestle_powder(p):
    # white so that the pop-up can tint it with the flower's colour
    p.blob(90, 34, 80, 20, "#ffffff", 1, irr=0.2)
    p.dots(20, 20, 140, 30, 40, "#ffffff", 0.9)


@pop("M8PoolBox", "bg", 640, 400)
def poolbox_bg(p):
    popup_frame(p, inner="#4a3b32")
    p.wash_rect(80, 70, 480, 260, "#2a201a", 1, blur=1)
    p.grain()


@pop("M8PoolBox", "lid", 600, 360)
def poolbox_lid(p):
    p.wash_rect(10, 10, 580, 340, "#6a4a34", 1, blur=0.5, wobble=1)
    p.rect(10, 10, 580, 340, p.lin([(0, "#ffffff", 0.15), (1, "#000", 0.35)], 0, 0, 1, 1))
    brush_rect(p, 10, 10, 580, 340, 4)
    p.rect(290, 320, 20, 26, "#b89a55", rx=3)


PATTERNS = ("dots", "stripes", "rings", "zigzag", "plain")


def butterfly(k):
    def draw(p):
        # pale wings (tinted by the box when coloured) with a pattern of their own, drawn in ink
        for sx in (-1, 1):
            p.wash([(50, 45), (50 + sx * 44, 8), (50 + sx * 48, 40), (50, 50)], "#f4f1ea", 1, blur=0)
            p.wash([(50, 50), (50 + sx * 40, 58), (50 + sx * 30, 84), (50, 56)], "#f4f1ea", 1, blur=0)
            p.stroke([(50, 45), (50 + sx * 44, 8), (50 + sx * 48, 40), (50, 50)], 1.8, INK, 0.85)
            p.stroke([(50, 50), (50 + sx * 40, 58), (50 + sx * 30, 84), (50, 56)], 1.8, INK, 0.85)
            pat = PATTERNS[k]
            if pat == "dots":
                for j in range(3):
                    p.ellipse(50 + sx * (18 + j * 8), 26 + j * 6, 3, 3, INK, 0.8)
            elif pat == "stripes":
                for j in range(3):
                    p.line(50 + sx * (14 + j * 9), 18 + j * 4, 50 + sx * (18 + j * 9), 44, 1.6, INK, 0.7)
            elif pat == "rings":
                ring = [(50 + sx * 28 + math.cos(a / 12 * 6.283) * 8, 30 + math.sin(a / 12 * 6.283) * 8) for a in range(13)]
                p.stroke(ring, 1.6, INK, 0.8, start=0.02, end=0.02)
            elif pat == "zigzag":
                p.stroke([(50 + sx * 10, 30), (50 + sx * 18, 22), (50 + sx * 26, 32), (50 + sx * 34, 22), (50 + sx * 42, 30)], 1.6, INK, 0.8)
        p.stroke([(50, 30), (50, 72)], 4, INK, 0.95, press=1)
        p.stroke([(50, 32), (42, 14)], 1.2, INK)
        p.stroke([(50, 32), (58, 14)], 1.2, INK)
    return draw


for _k in range(5):
    art("M8PoolBox", f"butterfly_{_k}", 100, 90, f"m8_pop_M8PoolBox_butterfly_{_k}", F)(butterfly(_k))
