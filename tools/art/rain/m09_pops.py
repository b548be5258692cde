"""Mission 9's pop-ups: the mask lock of the door, the candy box, the ball stand, the firecrackers, the
zither, the shadow stage and the hat rack. Each is 700x460 with its parts as separate pictures; the parts'
places are the pop-ups' entries in layouts.json (pop-up space, centre origin)."""
import math

from artlib import INK
from common import RAIN, art, brush_rect, half_mask, pop_art, popup_frame, shaded_box, wood_grain

F = "m9"
PW, PH = 700, 460


part = pop_art(F)


def at(x, y):
    """Pop-up space (centre origin, y up) to picture pixels of a 700x460 background."""
    return PW / 2 + x, PH / 2 - y


def skip_plate(p):
    w, h = p.w, p.h
    p.wash_rect(4, 6, w - 8, h - 10, "#000", 0.35, blur=3, wobble=1)
    shaded_box(p, 4, 4, w - 10, h - 10, "#d9d4c6", wt=2.4, light=0.3, dark=0.25, rx=4)
    for dx in (0, 18):
        p.stroke([(w * 0.52 + dx, h * 0.3), (w * 0.64 + dx, h * 0.5), (w * 0.52 + dx, h * 0.7)], 5, INK, 0.9)
    p.ellipse(w - 16, 14, 5, 5, RAIN["cinnabar"], 0.9)


# ------------------------------------------------------------------ Pop9_DoorLock: the mask lock
@part("Pop9_DoorLock", "bg", PW, PH)
def doorlock_bg(p):
    popup_frame(p, inner="#1a1510")
    cx, cy = at(0, 0)
    p.ellipse(cx + 4, cy + 8, 214, 178, "#000", 0.45, extra=p.blur(6))
    p.ellipse(cx, cy, 210, 172, RAIN["bronze"])
    p.ellipse(cx, cy, 210, 172, p.rad([(0, "#fff1c8", 0.4), (1, "#000", 0.5)], 0.35, 0.3, 0.7))
    for k in range(24):
        a = k / 24 * 2 * math.pi
        p.ellipse(cx + math.cos(a) * 192, cy + math.sin(a) * 156, 4, 4, "#3a2a14", 0.8)
    for sx in (-1, 1):
        hx, hy = at(sx * 90, 0)
        p.ellipse(hx, hy, 62, 100, "#120c07", 0.93)
        p.stroke([(hx - sx * 58, hy - 60), (hx - sx * 64, hy), (hx - sx * 56, hy + 64)], 3, "#e8d8b0", 0.35)
    p.line(cx, cy - 168, cx, cy + 168, 4, INK)
    brush_rect(p, cx - 214, cy - 176, 428, 352, 0, 0)


@part("Pop9_DoorLock", "mask_left", 120, 190, "m_MaskImages[0]")
def lock_mask_left(p):
    half_mask(p, 0, 0, p.w, p.h, "L")


@part("Pop9_DoorLock", "mask_right", 120, 190, "m_MaskImages[1]")
def lock_mask_right(p):
    half_mask(p, 0, 0, p.w, p.h, "R")


# ------------------------------------------------------------------ M9Box: the candy box
@part("M9Box", "bg", PW, PH)
def box_bg(p):
    popup_frame(p, inner="#2a0e0c")
    x, y = at(-300, 200)
    shaded_box(p, x, y, 600, 400, "#7a1e1a", wt=4, light=0.3, dark=0.45, rx=8)
    p.rect(x + 16, y + 16, 568, 368, "#2b0c0a", 0.95, rx=5)
    for j in range(6):
        for i in range(8):
            cx, cy = at(-245 + i * 70, 150 - j * 60)
            p.ellipse(cx, cy + 4, 30, 24, "#140504", 0.8)
    brush_rect(p, x + 16, y + 16, 568, 368, 2.4, 0.7)


@part("M9Box", "lid", 620, 400, "Lid")
def box_lid(p):
    w, h = p.w, p.h
    p.wash_rect(4, 8, w - 8, h - 10, "#000", 0.45, blur=5, wobble=1)
    shaded_box(p, 4, 4, w - 10, h - 12, "#9a2a22", wt=4, light=0.35, dark=0.45, rx=10)
    brush_rect(p, 24, 24, w - 50, h - 52, 2, 0.7, color="#e2c25e", over=1)
    # a gold peony in each corner, the wheels' plate in the middle
    for cx, cy in ((70, 70), (w - 76, 70), (70, h - 80), (w - 76, h - 80)):
        for k in range(5):
            a = k / 5 * 2 * math.pi
            p.ellipse(cx + math.cos(a) * 12, cy + math.sin(a) * 12, 10, 10, "#e2c25e", 0.55)
        p.ellipse(cx, cy, 6, 6, "#fff1c8", 0.7)
    p.rect(w / 2 - 215, h / 2 - 62, 430, 124, "#3a100c", 0.95, rx=8)
    brush_rect(p, w / 2 - 215, h / 2 - 62, 430, 124, 3)
    for i in range(5):
        cx = w / 2 - 160 + i * 80
        p.rect(cx - 33, h / 2 - 40, 66, 80, "#f1e8d2", 1, rx=4)
        p.rect(cx - 33, h / 2 - 40, 66, 80, p.lin([(0, "#000", 0.35), (0.3, "#000", 0), (0.7, "#000", 0), (1, "#000", 0.35)]), rx=4)
        brush_rect(p, cx - 33, h / 2 - 40, 66, 80, 2.4, over=1)
        # the notch that shows a wheel takes taps
        p.stroke([(cx - 8, h / 2 + 52), (cx, h / 2 + 58), (cx + 8, h / 2 + 52)], 2.2, "#e2c25e", 0.9)


def numeral(p, d, cx, cy, s, color=INK):
    """Brush numerals 0 to 4, the way the ring on the paper bird's leg shows them."""
    if d == 0:
        p.stroke([(cx + s * 0.1, cy - s), (cx - s * 0.55, cy - s * 0.4), (cx - s * 0.5, cy + s * 0.6), (cx + s * 0.1, cy + s),
                  (cx + s * 0.6, cy + s * 0.4), (cx + s * 0.55, cy - s * 0.5), (cx - s * 0.05, cy - s * 0.95)], s * 0.28, color, 0.95, start=0.1, end=0.1)
    elif d == 1:
        p.stroke([(cx - s * 0.3, cy - s * 0.6), (cx + s * 0.05, cy - s), (cx, cy + s)], s * 0.3, color, 0.95, start=0.2, end=0.2)
    elif d == 2:
        p.stroke([(cx - s * 0.55, cy - s * 0.5), (cx, cy - s), (cx + s * 0.5, cy - s * 0.45), (cx - s * 0.55, cy + s * 0.85),
                  (cx + s * 0.65, cy + s * 0.8)], s * 0.28, color, 0.95, start=0.1, end=0.2)
    elif d == 3:
        p.stroke([(cx - s * 0.5, cy - s * 0.8), (cx + s * 0.45, cy - s * 0.6), (cx - s * 0.1, cy - s * 0.05), (cx + s * 0.5, cy + s * 0.4),
                  (cx - s * 0.55, cy + s * 0.85)], s * 0.26, color, 0.95, start=0.1, end=0.2)
    else:
        p.stroke([(cx + s * 0.25, cy + s), (cx + s * 0.2, cy - s), (cx - s * 0.6, cy + s * 0.35), (cx + s * 0.7, cy + s * 0.35)],
                 s * 0.26, color, 0.95, start=0.1, end=0.2)


@part("M9Box", "digits", 56, 480, "m_VerticalTrans[0..4] (a wheel's strip, 0 at the top)")
def box_digits(p):
    # digit k sits 80 px further down the strip: the strip rises 80 per turn
    for k in range(5):
        numeral(p, k, 28, 80 + 80 * k, 20)


CANDY = [  # colour, shape: every kind is told apart by its shape as well as its colour
    ("#d8453a", "round"), ("#e8a23a", "square"), ("#f0d860", "star"), ("#6fae5a", "leaf"), ("#4f8fc8", "drop"),
    ("#8a5fb0", "twist"), ("#f2f0e6", "ring"), ("#e87aa0", "heart"), ("#3a3a44", "diamond"), ("#8ad0c0", "stripes"),
    ("#b07840", "knot"), ("#c8c8d8", "moon"),
]


def candy(p, color, shape):
    w, h = p.w, p.h
    cx, cy = w / 2, h / 2
    p.ellipse(cx + 2, cy + 4, 20, 14, "#000", 0.4, extra=p.blur(2))
    # the twisted wrapper ends, the same for every kind
    for s in (-1, 1):
        p.wash([(cx + s * 16, cy - 6), (cx + s * 27, cy - 12), (cx + s * 25, cy), (cx + s * 27, cy + 12), (cx + s * 16, cy + 6)], color, 0.8, blur=0.3)
    if shape == "round":
        p.ellipse(cx, cy, 17, 15, color)
    elif shape == "square":
        p.rect(cx - 15, cy - 13, 30, 26, color, rx=3)
    elif shape == "star":
        pts = []
        for k in range(10):
            a = -math.pi / 2 + k * math.pi / 5
            r = 18 if k % 2 == 0 else 8
            pts.append((cx + math.cos(a) * r, cy + math.sin(a) * r))
        p.wash(pts, color, 1, blur=0, smooth=False)
    elif shape == "leaf":
        p.wash([(cx - 18, cy), (cx - 4, cy - 14), (cx + 18, cy), (cx + 4, cy + 14)], color, 1, blur=0)
        p.line(cx - 14, cy, cx + 14, cy, 1.4, INK, 0.6)
    elif shape == "drop":
        p.wash([(cx, cy - 17), (cx + 12, cy + 2), (cx + 8, cy + 13), (cx - 8, cy + 13), (cx - 12, cy + 2)], color, 1, blur=0)
    elif shape == "twist":
        p.ellipse(cx, cy, 17, 14, color)
        for k in (-8, 0, 8):
            p.stroke([(cx + k - 4, cy - 12), (cx + k + 4, cy + 12)], 3, "#fff", 0.5)
    elif shape == "ring":
        p.ellipse(cx, cy, 17, 15, color)
        p.ellipse(cx, cy, 7, 6, "#2b0c0a")
    elif shape == "heart":
        p.wash([(cx, cy + 15), (cx - 17, cy - 2), (cx - 9, cy - 14), (cx, cy - 6), (cx + 9, cy - 14), (cx + 17, cy - 2)], color, 1, blur=0)
    elif shape == "diamond":
        p.wash([(cx, cy - 17), (cx + 16, cy), (cx, cy + 17), (cx - 16, cy)], color, 1, blur=0, smooth=False)
        p.wash([(cx, cy - 9), (cx + 8, cy), (cx, cy + 9), (cx - 8, cy)], "#9a9aa8", 0.7, blur=0, smooth=False)
    elif shape == "stripes":
        p.rect(cx - 16, cy - 13, 32, 26, color, rx=12)
        for k in (-8, 0, 8):
            p.rect(cx + k - 2, cy - 13, 4, 26, "#2f7a6a", 0.8)
    elif shape == "knot":
        p.ellipse(cx - 7, cy, 10, 12, color)
        p.ellipse(cx + 7, cy, 10, 12, color)
        p.ellipse(cx, cy, 5, 5, "#5a3a20")
    else:  # moon
        p.ellipse(cx, cy, 16, 16, color)
        p.ellipse(cx + 7, cy - 4, 12, 12, "#2b0c0a")
    p.ellipse(cx - 6, cy - 6, 4, 3, "#ffffff", 0.55)
    p.stroke([(cx - 15, cy + 8), (cx, cy + 14), (cx + 15, cy + 8)], 1.6, INK, 0.7)


for _k, (_c, _s) in enumerate(CANDY):
    art("M9Box", None, 56, 48, f"m9_pop_M9Box_candy{_k}", F)(lambda p, c=_c, s=_s: candy(p, c, s))

part("M9Box", "SkipGo", 120, 50, "m_SkipGo")(skip_plate)


# ------------------------------------------------------------------ Pop9_Balls: the ball stand
PLACES = [(0, 120), (125, 20), (80, -125), (-80, -125), (-125, 20), (0, -5)]
LINKS = [(0, 1), (1, 2), (2, 3), (3, 4), (4, 0), (5, 0), (5, 2), (5, 3)]
BALLS = ["#c8503a", "#e0b040", "#5a9a5a", "#8a5fb0", "#7fb8d8"]


def marks(p, k, cx, cy, r, color):
    """Ball k's mark: k + 1 small dots in a ring (the water ball, 4, has five), matching its socket."""
    for j in range(k + 1):
        a = -math.pi / 2 + j * 2 * math.pi / (k + 1)
        d = 0 if k == 0 else r
        p.ellipse(cx + math.cos(a) * d, cy + math.sin(a) * d, 4, 4, color, 0.9)


@part("Pop9_Balls", "bg", PW, PH)
def balls_bg(p):
    popup_frame(p, inner="#1c2430")
    cx, cy = at(0, 0)
    p.ellipse(cx + 4, cy + 10, 200, 190, "#000", 0.45, extra=p.blur(6))
    p.ellipse(cx, cy, 196, 186, "#3a2a22")
    p.ellipse(cx, cy, 196, 186, p.rad([(0, "#ffffff", 0.25), (1, "#000", 0.45)], 0.35, 0.3, 0.7))
    wood_grain(p, cx - 170, cy - 150, 340, 300, 8, 0.15)
    for a, b in LINKS:
        (ax, ay), (bx, by) = at(*PLACES[a]), at(*PLACES[b])
        p.line(ax, ay, bx, by, 14, "#140e0a", 0.85)
        p.line(ax, ay, bx, by, 2, "#8a6b3c", 0.5)
    for k, (x, y) in enumerate(PLACES):
        sx, sy = at(x, y)
        p.ellipse(sx, sy, 40, 40, "#120c08", 0.92)
        p.ellipse(sx + 2, sy + 3, 36, 36, "#000", 0.4)
        brush_rect(p, sx - 40, sy - 40, 0, 0, 0, 0)
        p.stroke([(sx - 38, sy + 10), (sx - 22, sy - 30), (sx + 14, sy - 38)], 2.4, INK, 0.7)
        if k < 5:
            # the socket's mark on the rim: as many notches as the ball that belongs there has dots
            for j in range(k + 1):
                a = math.pi * (0.62 + 0.12 * j)
                p.ellipse(sx + math.cos(a) * 48, sy + math.sin(a) * 48, 3.5, 3.5, "#e8d8b0", 0.85)
    brush_rect(p, cx - 196, cy - 186, 0, 0, 0, 0)


def ball(p, k):
    w = p.w
    c = w / 2
    color = BALLS[k]
    p.ellipse(c + 3, c + 5, w * 0.42, w * 0.42, "#000", 0.45, extra=p.blur(2))
    p.ellipse(c, c, w * 0.42, w * 0.42, color, 0.92)
    p.ellipse(c, c, w * 0.42, w * 0.42, p.rad([(0, "#ffffff", 0.7), (0.5, "#ffffff", 0.05), (1, "#000", 0.35)], 0.32, 0.3, 0.7))
    if k == 4:  # the water ball: ripples inside
        for r in (0.12, 0.2, 0.28):
            p.ellipse(c, c + 4, w * r, w * r * 0.45, "#ffffff", 0, extra=f'stroke="#e8f4fa" stroke-opacity="0.7" stroke-width="1.6"')
    marks(p, k, c, c, w * 0.2, "#1a1410" if k != 4 else "#1a3a4a")
    p.stroke([(c - w * 0.4, c + w * 0.1), (c - w * 0.1, c + w * 0.4), (c + w * 0.35, c + w * 0.2)], w * 0.05, INK, 0.85)


for _k in range(5):
    part("Pop9_Balls", f"ball{_k}", 76, 76, f"m_BallImages[{_k}]")(lambda p, k=_k: ball(p, k))


@part("Pop9_Balls", "open", 320, 320, "m_OpenImage")
def balls_open(p):
    w, h = p.w, p.h
    p.blob(w / 2, h / 2, 150, 150, "#ffcf7a", 0.2, blur=20)
    for r, op in ((118, 0.5), (86, 0.4), (54, 0.35)):
        p.ellipse(w / 2, h / 2, r, r, "#ffffff", 0, extra=f'stroke="#ffe2a0" stroke-opacity="{op}" stroke-width="3"')


@part("Pop9_Balls", "fire", 100, 140, "GetM9Shadow1")
def balls_fire(p):
    w, h = p.w, p.h
    p.blob(w / 2, h * 0.58, 46, 60, "#ff9a3a", 0.45, blur=6)
    p.wash([(w / 2, 6), (w * 0.8, h * 0.45), (w * 0.74, h * 0.85), (w * 0.26, h * 0.85), (w * 0.2, h * 0.45)], "#ffb347", 0.9, blur=2)
    p.wash([(w / 2, 30), (w * 0.68, h * 0.55), (w * 0.62, h * 0.8), (w * 0.38, h * 0.8), (w * 0.32, h * 0.55)], "#fff0c0", 0.95, blur=1)
    grandmother(p, w / 2, h * 0.62, 0.5, "#2a1a10")


@part("Pop9_Balls", "SkipGo", 120, 50, "m_SkipGo")
def balls_skip(p):
    skip_plate(p)


# ------------------------------------------------------------------ the three puppets (silhouettes)
def grandmother(p, cx, cy, s, color):
    p.ellipse(cx, cy - 40 * s, 13 * s, 15 * s, color)
    p.ellipse(cx + 2 * s, cy - 55 * s, 9 * s, 6 * s, color)  # the bun
    p.line(cx - 8 * s, cy - 58 * s, cx + 14 * s, cy - 52 * s, 2.4 * s, color, 1)  # the hairpin
    p.wash([(cx - 12 * s, cy - 26 * s), (cx + 12 * s, cy - 26 * s), (cx + 26 * s, cy + 48 * s), (cx - 26 * s, cy + 48 * s)], color, 1, blur=0)
    p.line(cx + 18 * s, cy - 10 * s, cx + 30 * s, cy + 50 * s, 3 * s, color, 1)  # the stick


def scholar(p, cx, cy, s, color):
    p.ellipse(cx, cy - 40 * s, 12 * s, 14 * s, color)
    p.rect(cx - 14 * s, cy - 64 * s, 28 * s, 14 * s, color)
    p.line(cx - 22 * s, cy - 58 * s, cx + 22 * s, cy - 58 * s, 3 * s, color, 1)
    p.wash([(cx - 14 * s, cy - 26 * s), (cx + 14 * s, cy - 26 * s), (cx + 30 * s, cy + 48 * s), (cx - 30 * s, cy + 48 * s)], color, 1, blur=0)
    p.rect(cx + 12 * s, cy - 12 * s, 22 * s, 8 * s, color)  # a scroll under the arm


def fox(p, cx, cy, s, color):
    p.wash([(cx - 30 * s, cy + 20 * s), (cx - 10 * s, cy - 10 * s), (cx + 22 * s, cy - 8 * s), (cx + 30 * s, cy + 24 * s)], color, 1, blur=0)
    p.wash([(cx + 14 * s, cy - 8 * s), (cx + 24 * s, cy - 40 * s), (cx + 30 * s, cy - 30 * s), (cx + 36 * s, cy - 46 * s),
            (cx + 40 * s, cy - 24 * s), (cx + 50 * s, cy - 18 * s), (cx + 30 * s, cy - 4 * s)], color, 1, blur=0, smooth=False)
    p.wash([(cx - 28 * s, cy + 10 * s), (cx - 58 * s, cy - 26 * s), (cx - 44 * s, cy + 24 * s)], color, 1, blur=0)  # the tail
    for lx in (-20, -8, 12, 24):
        p.line(cx + lx * s, cy + 20 * s, cx + lx * s, cy + 46 * s, 4 * s, color, 1)


PUPPETS = [grandmother, scholar, fox]


# ------------------------------------------------------------------ Pop9_Firecrackers
@part("Pop9_Firecrackers", "bg", PW, PH)
def firecrackers_bg(p):
    popup_frame(p, inner="#2a1410")
    x, y = at(-110, 210)
    p.rect(x, y, 220, 14, "#3a2a22")
    brush_rect(p, x, y, 220, 14, 2.4)
    # the niche behind, where the pieces will be seen
    nx, ny = at(-160, -50)
    p.wash_rect(nx, ny, 320, 110, "#140806", 0.8, blur=2)
    brush_rect(p, nx, ny, 320, 110, 2.4, 0.7)


@part("Pop9_Firecrackers", "string", 160, 280, "Btn_Fire")
def firecracker_string(p):
    w, h = p.w, p.h
    p.stroke([(w / 2, 2), (w / 2 + 3, h * 0.5), (w / 2, h - 24)], 2.6, "#c7a25c", 1)
    for j in range(10):
        for s in (-1, 1):
            cx, cy = w / 2 + s * 24, 22 + j * 24
            p.rect(cx - 11, cy - 16, 22, 32, RAIN["cinnabar"], rx=3)
            p.rect(cx - 11, cy - 16, 7, 32, "#ffffff", 0.18)
            p.line(cx + 11, cy - 16, cx + 11, cy + 16, 1.8, INK, 0.85)
            p.line(cx - 11, cy - 5, cx + 11, cy - 5, 1.4, "#e2c25e", 0.9)
            p.line(cx - 11, cy + 8, cx + 11, cy + 8, 1.4, "#e2c25e", 0.9)
    p.stroke([(w / 2, h - 26), (w / 2 - 8, h - 12), (w / 2 + 6, h - 2)], 2.6, "#e2c25e", 1)


@part("Pop9_Firecrackers", "spark", 24, 24, "m_Paticle")
def spark(p):
    p.blob(12, 12, 10, 10, "#ffd070", 0.5, blur=2)
    p.ellipse(12, 12, 4, 4, "#fff8e0")


# ------------------------------------------------------------------ Pop9_PlayQin: the zither
@part("Pop9_PlayQin", "bg", PW, PH)
def qin_bg(p):
    popup_frame(p, inner="#2a1f1a")


@part("Pop9_PlayQin", "qin", 660, 280, "m_QinImage")
def qin_body(p):
    w, h = p.w, p.h
    pts = [(10, h * 0.5), (w * 0.06, h * 0.14), (w * 0.5, h * 0.1), (w - 14, h * 0.16), (w - 6, h * 0.5), (w - 14, h * 0.86),
           (w * 0.5, h * 0.9), (w * 0.06, h * 0.86)]
    p.wash([(x + 5, y + 8) for x, y in pts], "#000", 0.45, blur=5)
    p.wash(pts, "#4a2f22", 1, blur=0)
    p.wash(pts, p.lin([(0, "#fff", 0.22), (1, "#000", 0.45)]), 1, blur=0)
    p.stroke(pts + [pts[0]], 3, INK, 0.9, start=0.05, end=0.05)
    wood_grain(p, 40, 40, w - 80, h - 80, 6, 0.2)
    # the bridges at both ends and the thirteen studs of the hui along the near edge
    p.rect(48, 30, 14, h - 60, "#1a120c", rx=3)
    p.rect(w - 70, 30, 14, h - 60, "#1a120c", rx=3)
    for i in range(13):
        p.ellipse(110 + i * 36, h - 26, 3.4, 3.4, "#e8e0cc", 0.85)


@part("Pop9_PlayQin", "string", 600, 24, "m_StringTrans[0..6]")
def qin_string(p):
    w, h = p.w, p.h
    p.rect(0, h / 2 - 5, w, 10, "#fff6e0", 0.18, rx=5)
    p.line(0, h / 2, w, h / 2, 2.2, "#efe6cf", 0.95)


@part("Pop9_PlayQin", "stage", 320, 170, "m_TableQinGo (the stage behind the zither)")
def qin_stage(p):
    w, h = p.w, p.h
    shaded_box(p, 6, 6, w - 12, h - 12, "#3a2a22", wt=3)
    p.wash_rect(26, 24, w - 52, h - 48, "#e8dcc0", 0.9, blur=2)
    p.blob(w / 2, h / 2, w * 0.3, h * 0.3, "#fff4d0", 0.5, blur=10)
    for k, f in enumerate(PUPPETS):
        f(p, 80 + k * 80, h / 2 + 6, 0.55, "#2a1f18")


# ------------------------------------------------------------------ Pop9_Table: the shadow stage
@part("Pop9_Table", "bg", PW, PH)
def stage_bg(p):
    popup_frame(p, inner="#1e1814")
    x, y = at(-270, 230)
    shaded_box(p, x, y, 540, 340, "#3a2a22", wt=4, light=0.25, dark=0.45)
    wood_grain(p, x + 8, y + 8, 524, 24, 2, 0.25)
    # the rods' rail under the screen
    rx, ry = at(-200, -180)
    p.rect(rx, ry, 400, 10, "#1a120c")
    brush_rect(p, rx, ry, 400, 10, 2)


@part("Pop9_Table", "screen", 500, 300, "Btn_MovePaint")
def stage_screen(p):
    w, h = p.w, p.h
    p.rect(0, 0, w, h, "#efe2c2")
    p.rect(0, 0, w, h, p.rad([(0, "#fff6d8", 1), (0.6, "#f0dcae", 0.6), (1, "#b89a68", 0.8)], 0.5, 0.55, 0.7))
    for k in range(1, 5):
        p.line(k * w / 5, 0, k * w / 5, h, 1, "#a08050", 0.25)
    p.grain(amount=0.5)
    brush_rect(p, 0, 0, w, h, 3)


@part("Pop9_Table", "blind", 500, 300, "m_PaintTrans")
def stage_blind(p):
    w, h = p.w, p.h
    p.rect(0, 0, w, h, "#d9c8a0", 0.92)
    for k, (x, top) in enumerate(((90, 120), (220, 80), (360, 130))):
        p.wash([(x - 130, h - 40), (x, top), (x + 140, h - 40)], "#6a7a6a", 0.35 + 0.1 * k, blur=4)
    p.ellipse(w * 0.8, 60, 22, 22, RAIN["cinnabar"], 0.7)
    p.rect(0, h - 18, w, 18, "#5a3e28")
    brush_rect(p, 0, h - 18, w, 18, 2.4)
    p.grain(amount=0.5)


def puppet(p, f):
    # Every puppet faces left as drawn: the stage mirrors it while it walks right.
    with p.group(f'transform="translate({p.w},0) scale(-1,1)"' if f is fox else ""):
        f(p, 50, 66, 0.85, "#1c1410")


for _k, _f in enumerate(PUPPETS):
    part("Pop9_Table", f"puppet{_k}", 100, 120, f"m_ShadowImages[{_k}]")(lambda p, f=_f: puppet(p, f))


@part("Pop9_Table", "rod", 40, 60, "Btn_Play(0..2)")
def stage_rod(p):
    w, h = p.w, p.h
    p.rect(w / 2 - 3, 0, 6, h - 12, "#8a6b3c")
    p.ellipse(w / 2, h - 12, 12, 10, "#5a3e28")
    brush_rect(p, w / 2 - 3, 0, 6, h - 12, 1.4, over=1)


# ------------------------------------------------------------------ Pop9_ShadowPlay: the hat rack
HATS = [("#2a2d3a", 0), ("#8a2a24", 1), ("#b9a06a", 2)]


def hat(p, i, color=None, shadow=False):
    w, h = p.w, p.h
    c, shape = HATS[i]
    c = color or c
    cx, cy = w / 2, h * 0.6
    if shape == 0:  # a scholar's cap
        p.rect(cx - 20, cy - 18, 40, 28, c, rx=5)
        p.line(cx - 32, cy - 10, cx + 32, cy - 10, 4, c if shadow else INK)
    elif shape == 1:  # a round hat with a knob
        p.ellipse(cx, cy + 2, 30, 10, c)
        p.ellipse(cx, cy - 8, 16, 14, c)
        p.ellipse(cx, cy - 22, 5, 5, c if shadow else "#e2c25e")
    else:  # a wide bamboo hat
        p.wash([(cx - 32, cy + 8), (cx, cy - 20), (cx + 32, cy + 8)], c, 1, blur=0, smooth=False)
    if not shadow:
        p.stroke([(cx - 26, cy + 8), (cx, cy + 13), (cx + 26, cy + 8)], 2.4, INK, 0.85)


@part("Pop9_ShadowPlay", "bg", PW, PH)
def rack_bg(p):
    popup_frame(p, inner="#2e2620")
    for i in range(3):
        y = 140 - i * 80
        x0, y0 = at(-140, y - 24)
        p.rect(x0, y0, 280, 8, "#5a4536")
        brush_rect(p, x0, y0, 280, 8, 2)
        for k in range(9):
            kx, ky = at(-120 + k * 30, y - 34)
            p.ellipse(kx, ky, 2.4, 2.4, "#e8d8b0", 0.6)
    # the wall where the hats' shadows fall, and the curtain's rod
    wx, wy = at(-185, -88)
    p.wash_rect(wx, wy, 190, 112, "#d8cdb0", 0.25, blur=4)


for _i in range(3):
    part("Pop9_ShadowPlay", f"hat{_i}", 80, 60, f"Hat{_i}")(lambda p, i=_i: hat(p, i))
    part("Pop9_ShadowPlay", f"hatshadow{_i}", 80, 60, f"m_HatChildTrans[{_i}]")(lambda p, i=_i: hat(p, i, "#0c0a08", True))


def arrow_button(p, tail, tip):
    """A chevron on a plate, pointing from `tail` to `tip` (fractions of the width)."""
    w, h = p.w, p.h
    shaded_box(p, 3, 3, w - 8, h - 8, "#d9d4c6", wt=2, rx=4)
    p.stroke([(w * tail, h * 0.26), (w * tip, h * 0.5), (w * tail, h * 0.74)], 5, INK, 0.9)


part("Pop9_ShadowPlay", "next", 56, 48, "Btn_Next(0..2)")(lambda p: arrow_button(p, 0.38, 0.64))
part("Pop9_ShadowPlay", "pre", 56, 48, "Btn_Pre(0..2)")(lambda p: arrow_button(p, 0.62, 0.36))


@part("Pop9_ShadowPlay", "curtain", 220, 130, "Curtain")
def rack_curtain(p):
    w, h = p.w, p.h
    p.rect(0, 0, w, 10, "#3a2a22")
    for k in range(7):
        x = k * w / 7
        p.wash([(x, 8), (x + w / 7, 8), (x + w / 7 - 4, h - 6), (x + 4, h)], "#6a2a3a" if k % 2 else "#7a3040", 0.97, blur=0.5)
        p.line(x + w / 14, 10, x + w / 14 + 2, h - 4, 1.6, INK, 0.45)
    brush_rect(p, 0, 0, w, h, 2.4, 0.8)
