"""Mission 11: grandmother's study, in dream colours (warm brown and indigo), and its pop-ups."""
import math

from artlib import INK
from common import L, art, brush_rect, pop_art, popup_frame, scene_art, scroll_fragment, shaded_box, wood_grain

M = "Mission11"
F = "m11"
PAPER = "#eee3c9"
BROWN = "#6b4a2e"
INDIGO = "#2f3a5c"
SPINES = ["#7d4b3a", "#4d5f7a", "#6d7a4c", "#8a6e3a", "#5b4a6e", "#7a5a5a", "#3e5a5a"]


scene = scene_art(M, F)


def spine(p, x, y, w, h, k, pattern=None, shade=None):
    c = SPINES[k % 7]
    pat = (k // 7) % 4 if pattern is None else pattern
    p.rect(x, y, w, h, c)
    p.rect(x, y, w, h, shade or p.lin([(0, "#ffffff", 0.25), (0.5, "#ffffff", 0), (1, "#000", 0.3)], 0, 0, 1, 0))
    if pat == 1:
        for j in range(3):
            p.line(x + 2, y + h * (0.2 + j * 0.3), x + w - 2, y + h * (0.2 + j * 0.3), max(1, w * 0.12), "#e9dcc0", 0.7)
    elif pat == 2:
        for j in range(4):
            p.ellipse(x + w / 2, y + h * (0.2 + j * 0.2), max(1.2, w * 0.14), max(1.2, w * 0.14), "#e9dcc0", 0.75)
    elif pat == 3:
        pts = [(x + w * (0.25 if j % 2 else 0.75), y + h * (0.12 + j * 0.1)) for j in range(8)]
        p.stroke(pts, max(1, w * 0.12), "#e9dcc0", 0.7)
    p.rect(x + w * 0.2, y + h * 0.06, w * 0.6, h * 0.12, "#efe6d2", 0.85)
    if shade is None:
        brush_rect(p, x, y, w, h, max(1, w * 0.07), 0.8, over=0.5)
    else:
        p.rect(x + w - 1.2, y, 1.2, h, INK, 0.8)


@art(M, "Bg", 1136, 640, "m11_bg", F)
def bg(p):
    p.rect(0, 0, 1136, 640, PAPER)
    p.rect(0, 0, 1136, 640, p.rad([(0, "#fff6dc", 0.9), (1, "#fff6dc", 0)], 0.15, 0.1, 0.8))
    # wall: warm plaster, dark beams; a round window in indigo night at the upper right
    p.wash_rect(0, 0, 1136, 470, "#dcc8a2", 0.75, blur=6)
    p.wash_rect(-5, 0, 1146, 34, "#3b2a1e", 1, blur=0.5)
    p.line(-5, 34, 1141, 36, 6, INK)
    for x in (6, 360, 780, 1110):
        p.rect(x, 34, 18, 440, "#4a3422")
        p.line(x + 18, 34, x + 18, 474, 3, INK)
    cx, cy, r = 1000, 170, 80
    p.ellipse(cx, cy, r + 10, r + 10, "#4a3422")
    p.ellipse(cx, cy, r, r, INDIGO)
    p.ellipse(cx - 28, cy - 24, 16, 16, "#f2e6c0", 0.9)  # the moon
    for i in range(3):
        p.stroke([(cx - r + 10, cy + 20 + i * 18), (cx, cy + 6 + i * 18), (cx + r - 10, cy + 22 + i * 18)], 2.2, "#7f8fb5", 0.5)
    pts = [(cx + math.cos(a / 24 * 6.283) * r, cy + math.sin(a / 24 * 6.283) * r) for a in range(25)]
    p.stroke(pts, 5, INK, 0.9, start=0.05, end=0.1)
    # a long calligraphy-free landscape scroll where the fish painting will hang (the wall is bare)
    # the door (left)
    dx, dy, dw, dh = L(M, "Btn_GoToMission_Mission5")
    # a dark frame and two wooden leaves with a lattice and brass rings, so the way out reads at a glance
    p.wash_rect(dx - 8, dy - 12, dw + 16, dh + 14, "#3a2a1e", 1, blur=0.4)
    for k in range(2):
        lx = dx + k * dw / 2
        p.rect(lx + 2, dy, dw / 2 - 4, dh, p.lin([(0, "#9a7048", 1), (1, "#6b4a2e", 1)]))
        lw = dw / 2 - 16
        for j in range(4):
            p.rect(lx + 8, dy + 14 + j * 24, lw, 18, "#e8d4a8", 0.85)
        for j in range(5):
            p.line(lx + 8, dy + 14 + j * 24 - 3, lx + 8 + lw, dy + 14 + j * 24 - 3, 2, "#4a3422", 0.9)
        p.line(lx + 8 + lw / 2, dy + 11, lx + 8 + lw / 2, dy + 110, 1.6, "#4a3422", 0.9)
        brush_rect(p, lx + 2, dy, dw / 2 - 4, dh, 2.6, 0.9, over=1)
        p.ellipse(dx + dw / 2 + (-9 if k == 0 else 9), dy + dh * 0.58, 6, 6, "#c7a25c")
        p.ellipse(dx + dw / 2 + (-9 if k == 0 else 9), dy + dh * 0.58, 6, 6, "none", 1, 'stroke="#2a2018" stroke-width="1.6"')
    brush_rect(p, dx, dy, dw, dh, 4)
    # floor: warm boards
    p.rect(0, 470, 1136, 170, p.lin([(0, "#b9915c", 1), (1, "#8a6a44", 1)]))
    for i in range(7):
        y = 476 + i * i * 3 + i * 10
        p.line(-5, y, 1141, y + p.r(-2, 2), 1 + i * 0.3, INK, 0.35)
    p.line(-5, 472, 1141, 474, 4, INK)
    # the desk in the middle (map and paperweight lie on it)
    p.blob(470, 600, 220, 16, "#3a2a1e", 0.3, blur=6)
    shaded_box(p, 300, 478, 340, 22, "#6b4a2e", wt=3.5, light=0.3, dark=0.35)
    shaded_box(p, 320, 500, 300, 60, "#5a3d26", wt=3, light=0.2, dark=0.4)
    for i in range(3):
        brush_rect(p, 332 + i * 96, 510, 84, 40, 1.6, 0.6)
        p.ellipse(374 + i * 96, 530, 4, 3, "#c7a25c")
    for lx in (322, 604):
        p.rect(lx, 560, 14, 50, "#4a3422")
    # brush rest and ink stone on the desk
    p.rect(590, 466, 34, 12, "#2a2420", rx=3)
    for i in range(3):
        p.line(600 + i * 8, 420, 596 + i * 8, 468, 3, "#6b4a2e")
        p.ellipse(596 + i * 8, 470, 2.5, 4, INK)
    # a low stand for the seismograph (right) and a jar stand
    shaded_box(p, 770, 515, 200, 26, "#5a3d26", wt=3, light=0.25, dark=0.35)
    # long light from the upper left over the floor
    p.wash([(0, 60), (280, 40), (760, 640), (200, 640)], "#fff3cf", 0.18, blur=14)
    p.grain(amount=0.9)


@scene("GetM11Map")
def folded_map(p):
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 3, h / 2 + 5, w * 0.44, h * 0.36)
    # a folded sheet: three panels, the house drawn in a few strokes, paths in cinnabar
    xs = [8, w * 0.36, w * 0.66, w - 8]
    for i in range(3):
        shade = ["#efe2c0", "#e2d2ad", "#efe2c0"][i]
        p.wash([(xs[i], 10 + i % 2 * 3), (xs[i + 1], 10 + (i + 1) % 2 * 3), (xs[i + 1], h - 10 - (i + 1) % 2 * 3), (xs[i], h - 10 - i % 2 * 3)],
               shade, 1, blur=0, smooth=False)
    for x in xs:
        p.line(x, 10, x, h - 10, 1.6, INK, 0.7)
    p.line(8, 10, w - 8, 10, 1.8, INK, 0.8)
    p.line(8, h - 10, w - 8, h - 10, 2.2, INK, 0.85)
    for (x, y, ww, hh) in ((22, 20, 24, 14), (60, 18, 30, 16), (96, 34, 26, 14), (40, 40, 22, 12)):
        brush_rect(p, x, y, ww, hh, 1.3, 0.75, over=0)
    p.stroke([(34, 34), (50, 46), (76, 34), (108, 42)], 1.8, "#b3352b", 0.9)


@scene("Btn_Open(Pop11_BookShelf)")
def bookshelf(p):
    w, h = p.w, p.h
    p.blob(w / 2, h - 6, w * 0.46, 8, "#3a2a1e", 0.4, blur=4)
    shaded_box(p, 6, 8, w - 12, h - 16, "#5a3d26", wt=4, light=0.25, dark=0.4)
    rows = 4
    ih = (h - 40) / rows
    shade = p.lin([(0, "#ffffff", 0.25), (0.5, "#ffffff", 0), (1, "#000", 0.3)], 0, 0, 1, 0)
    k = 0
    for j in range(rows):
        y0 = 20 + j * ih
        p.rect(18, y0, w - 36, ih - 10, "#2e1f14")
        x = 22
        while x < w - 40:
            bw = p.r(11, 17)
            bh = ih - 14 - p.r(0, 18)
            spine(p, x, y0 + ih - 10 - bh, bw, bh, k, shade=shade)
            k += 1
            x += bw + 1
        p.rect(12, y0 + ih - 10, w - 24, 10, "#6b4a2e")
        p.line(12, y0 + ih, w - 12, y0 + ih, 2.4, INK)


@scene("Btn_Open(Pop11_Paint)")
def fish_painting(p):
    w, h = p.w, p.h
    p.rect(4, 4, w - 8, h - 8, "#4a3422")
    p.wash_rect(14, 12, w - 28, h - 24, "#f1e6cc", 1, blur=0.3, wobble=0.6)
    fish(p, w * 0.5, h * 0.52, w * 0.32, h * 0.2)
    p.wash([(20, h - 30), (w * 0.4, h - 44), (w - 20, h - 30), (w - 20, h - 14), (20, h - 14)], "#6f8fa8", 0.25, blur=4)
    brush_rect(p, 4, 4, w - 8, h - 8, 3)
    p.rect(w - 40, h - 40, 14, 14, "#b3352b", 0.9)


def fish(p, cx, cy, rx, ry, col="#c07a3e"):
    """A carp drawn in a few brush strokes with a wash."""
    body = [(cx - rx, cy), (cx - rx * 0.4, cy - ry), (cx + rx * 0.5, cy - ry * 0.7), (cx + rx * 0.8, cy),
            (cx + rx * 0.5, cy + ry * 0.7), (cx - rx * 0.4, cy + ry)]
    p.wash(body, col, 0.75, blur=2)
    p.stroke([(cx - rx, cy), (cx - rx * 0.4, cy - ry), (cx + rx * 0.5, cy - ry * 0.7), (cx + rx * 0.8, cy)], max(1.6, ry * 0.12), INK)
    p.stroke([(cx - rx * 0.95, cy + ry * 0.1), (cx - rx * 0.4, cy + ry), (cx + rx * 0.5, cy + ry * 0.7), (cx + rx * 0.8, cy)], max(1.2, ry * 0.08), INK, 0.8)
    p.wash([(cx + rx * 0.75, cy), (cx + rx * 1.25, cy - ry * 0.8), (cx + rx * 1.1, cy), (cx + rx * 1.25, cy + ry * 0.8)], col, 0.85, blur=1)
    p.stroke([(cx + rx * 0.78, cy), (cx + rx * 1.25, cy - ry * 0.8)], max(1.2, ry * 0.08), INK, 0.8)
    p.stroke([(cx + rx * 0.78, cy), (cx + rx * 1.25, cy + ry * 0.8)], max(1.2, ry * 0.08), INK, 0.8)
    p.ellipse(cx - rx * 0.62, cy - ry * 0.2, ry * 0.12, ry * 0.12, INK)
    for i in range(3):
        p.stroke([(cx - rx * 0.1 + i * rx * 0.25, cy - ry * 0.5), (cx + i * rx * 0.25, cy), (cx - rx * 0.1 + i * rx * 0.25, cy + ry * 0.5)],
                 max(1, ry * 0.05), INK, 0.45)
    p.stroke([(cx - rx * 0.9, cy + ry * 0.2), (cx - rx * 1.2, cy + ry * 0.6)], max(1, ry * 0.05), INK, 0.7)


def seismo(p, cx, cy, s, lit=(), n=10):
    """The bronze jar with its ten dragons round it, each over an open-mouthed toad."""
    p.blob(cx, cy + s * 0.62, s * 0.55, s * 0.08, "#3a2a1e", 0.35, blur=4)
    body = [(cx - s * 0.3, cy - s * 0.5), (cx + s * 0.3, cy - s * 0.5), (cx + s * 0.45, cy), (cx + s * 0.35, cy + s * 0.45),
            (cx - s * 0.35, cy + s * 0.45), (cx - s * 0.45, cy)]
    p.wash(body, "#8a6b3c", 1, blur=0)
    p.wash(body, p.lin([(0, "#fff1c8", 0.45), (0.6, "#fff", 0), (1, "#000", 0.4)], 0, 0, 1, 1), 1, blur=0)
    p.wash([(cx - s * 0.42, cy - s * 0.1), (cx + s * 0.42, cy - s * 0.1), (cx + s * 0.3, cy + s * 0.4), (cx - s * 0.3, cy + s * 0.4)],
           "#3f6b5a", 0.25, blur=s * 0.05)
    p.stroke(body + [body[0]], max(1.6, s * 0.02), INK, 0.9, start=0.05, end=0.1)
    p.ellipse(cx, cy - s * 0.56, s * 0.2, s * 0.07, "#6d522d")
    p.stroke([(cx - s * 0.2, cy - s * 0.56), (cx, cy - s * 0.5), (cx + s * 0.2, cy - s * 0.56)], max(1.4, s * 0.015), INK)
    for i in range(n):
        t = (i + 0.5) / n
        x = cx - s * 0.4 + s * 0.8 * t
        y = cy - s * 0.28 + abs(t - 0.5) * s * 0.3
        glow = i in lit
        if glow:
            p.blob(x, y, s * 0.07, s * 0.07, "#ffd98a", 0.8, blur=s * 0.03)
        # dragon head: an S stroke with a ball in its mouth
        p.stroke([(x - s * 0.035, y - s * 0.12), (x + s * 0.04, y - s * 0.07), (x - s * 0.03, y - s * 0.02), (x + s * 0.01, y + s * 0.02)],
                 max(1.8, s * 0.03), INK)
        p.stroke([(x - s * 0.01, y - s * 0.12), (x + s * 0.03, y - s * 0.15)], max(1.2, s * 0.015), INK, 0.8)
        p.ellipse(x, y + s * 0.04, s * 0.018, s * 0.018, "#c7a25c" if not glow else "#fff2c0")
        # toad below
        tx, ty = x, cy + s * 0.58
        p.ellipse(tx, ty, s * 0.035, s * 0.025, "#6d522d")
        p.ellipse(tx, ty - s * 0.01, s * 0.018, s * 0.01, INK)


@scene("Btn_Open(Pop11_Seismograph)")
def seismograph(p):
    seismo(p, p.w / 2, p.h * 0.5, p.w * 0.92)


@scene("GetM11Paint")
def scroll_jar(p):
    w, h = p.w, p.h
    p.blob(w / 2, h - 6, w * 0.42, 5, "#3a2a1e", 0.4, blur=2)
    # a rolled scroll standing in a blue-and-white jar
    p.rect(w * 0.42, 4, w * 0.16, h * 0.5, "#efe3c2")
    p.line(w * 0.58, 4, w * 0.58, h * 0.54, 1.6, INK, 0.8)
    p.line(w * 0.42, 4, w * 0.42, h * 0.54, 1.2, INK, 0.6)
    p.ellipse(w / 2, 5, w * 0.1, 3, "#6b4a2e")
    p.rect(w * 0.44, 14, w * 0.12, 6, "#b3352b", 0.9)
    jar = [(w * 0.3, h * 0.42), (w * 0.7, h * 0.42), (w * 0.85, h * 0.62), (w * 0.75, h - 8), (w * 0.25, h - 8), (w * 0.15, h * 0.62)]
    p.wash(jar, "#e8ecef", 1, blur=0)
    p.wash(jar, p.lin([(0, "#fff", 0.3), (1, "#000", 0.25)], 0, 0, 1, 0), 1, blur=0)
    p.stroke([(w * 0.22, h * 0.66), (w * 0.4, h * 0.6), (w * 0.6, h * 0.72), (w * 0.8, h * 0.64)], 2.2, "#3a5a9a", 0.85)
    p.stroke([(w * 0.3, h * 0.82), (w * 0.5, h * 0.78), (w * 0.7, h * 0.84)], 1.8, "#3a5a9a", 0.75)
    p.stroke(jar + [jar[0]], 1.8, INK, 0.85, start=0.05, end=0.1)


@scene("GetJigsaw1Part9")
def frag9(p):
    w, h = p.w, p.h
    scroll_fragment(p, 3, 3, w - 6, h - 6)
    # the paperweight lying across it
    p.rect(w * 0.08, h * 0.58, w * 0.84, h * 0.22, "#2a2420", rx=3)
    p.line(w * 0.1, h * 0.8, w * 0.9, h * 0.8, 1.8, INK)
    p.line(w * 0.12, h * 0.62, w * 0.6, h * 0.62, 1.0, "#ffffff", 0.3)


art(M, "Btn_GoToMission_Mission5", 0, 0, None, F)(lambda p: None)


# ------------------------------------------------------------------ pop-ups
pop = pop_art(F)


SHELF_ROWS = 4
SHELF_COLS = 7


def shelf_slot(i, j):
    """The top-left corner (picture pixels) of slot i in row j; the template centres each book there."""
    return 92 + i * 78, 56 + j * 80


@pop("Pop11_BookShelf", "bg")
def shelf_bg(p):
    x, y, w, h = popup_frame(p, inner="#2e1f14", paper="#d8c6a0", rain=False)
    # four long shelves of seven places each (28 spines sit on them); below, a closed drawer hides the score
    for j in range(SHELF_ROWS):
        sx, sy = shelf_slot(0, j)
        p.rect(70, sy + 70, 560, 10, "#6b4a2e")
        p.line(70, sy + 80, 630, sy + 80, 2.6, INK)
        for i in range(SHELF_COLS):
            sx, sy = shelf_slot(i, j)
            p.rect(sx, sy, 50, 68, "#1c130c", 0.5)
    shaded_box(p, 140, 376, 420, 52, "#5a3d26", wt=3, light=0.25, dark=0.4)
    for i in range(3):
        brush_rect(p, 152 + i * 136, 384, 124, 36, 1.4, 0.6)
        p.ellipse(214 + i * 136, 402, 5, 3.5, "#c7a25c")


@pop("Pop11_BookShelf", "open", 420, 52)
def shelf_open(p):
    # the drawer pulled open: a dark hollow with its front lowered
    p.rect(0, 0, p.w, p.h, "#1c130c", 0.96)
    p.rect(0, 0, p.w, p.h, p.lin([(0, "#000", 0.5), (1, "#6b4a2e", 0.4)]))
    brush_rect(p, 1, 1, p.w - 2, p.h - 2, 3, 0.9, over=1)


for _k in range(28):
    pop("Pop11_BookShelf", f"spine_{_k}", 40, 68)(lambda p, k=_k: spine(p, 4, 2, p.w - 8, p.h - 4, k))


@art("Pop11_BookShelf", "GetM5SpellPaper5", 90, 150, "m11_pop_Pop11_BookShelf_GetM5SpellPaper5", F)
def paper5(p):
    from common import spell_paper
    spell_paper(p, 8, 6, p.w - 16, p.h - 14)


@art("Pop11_BookShelf", "m_MusicTrigger", 160, 110, "m11_pop_Pop11_BookShelf_Btn_GetMusic", F)
def score(p):
    # the zither score: a folded sheet with rows of cinnabar dots (no writing)
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 3, h / 2 + 4, w * 0.45, h * 0.42)
    p.wash_rect(8, 8, w - 16, h - 16, "#efe3c2", 1, blur=0.3, wobble=0.8)
    brush_rect(p, 8, 8, w - 16, h - 16, 1.6, 0.7, over=1)
    for i in range(7):  # seven strings
        p.line(18 + i * 20, 16, 18 + i * 20, h - 16, 0.9, INK, 0.45)
    for j, s in enumerate([0, 0, 4, 4, 5, 5, 4, 3, 3, 2, 2, 1, 1, 0]):
        p.ellipse(18 + s * 20, 18 + j * 5.6, 3, 2.4, "#b3352b", 0.95)


@pop("Pop11_Paint", "bg")
def paint_bg(p):
    x, y, w, h = popup_frame(p, inner="#4a3422", paper="#d8c6a0", rain=False)
    p.wash_rect(90, 60, 520, 330, "#f1e6cc", 1, blur=0.3, wobble=0.6)
    fish(p, 350, 225, 170, 90)
    p.wash([(100, 340), (300, 320), (600, 340), (600, 380), (100, 380)], "#6f8fa8", 0.25, blur=6)
    # eight faint marks where a needle could prick (the booklet says which)
    for i, (px, py) in enumerate(PRICKS):
        p.ellipse(px, py, 3.5, 3.5, "#5a3d26", 0.45)
    brush_rect(p, 90, 60, 520, 330, 3)


PRICKS = [(200, 200), (265, 160), (330, 150), (400, 160), (455, 190), (300, 290), (380, 290), (470, 260)]


@pop("Pop11_Paint", "prick", 24, 24)
def prick(p):
    p.blob(12, 12, 9, 9, "#ffe6a0", 0.6, blur=2)
    p.ellipse(12, 12, 3, 3, INK)


@pop("Pop11_Paint", "broken", 700, 460)
def paint_broken(p):
    # the painting broken open: torn paper edges round a hollow where the fish food lies
    p.wash([(250, 140), (330, 120), (460, 150), (480, 260), (420, 320), (290, 330), (230, 250)], "#2a1d12", 0.95, blur=1)
    for a in range(14):
        t = a / 14 * 6.283
        x, y = 355 + math.cos(t) * 120, 228 + math.sin(t) * 100
        p.stroke([(x, y), (x + math.cos(t) * 16, y + math.sin(t) * 14)], 5, "#f1e6cc", 0.95)


@art("Pop11_Paint", "GetM11FishFood", 100, 70, "m11_pop_Pop11_Paint_GetM11FishFood", F)
def fish_food(p):
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 3, h * 0.62, w * 0.4, h * 0.28)
    p.wash([(12, h * 0.4), (w - 12, h * 0.4), (w - 20, h - 10), (20, h - 10)], "#c9a66b", 1, blur=0)
    p.stroke([(12, h * 0.4), (w - 12, h * 0.4)], 2.4, INK)
    p.stroke([(20, h - 10), (w - 20, h - 10)], 2.8, INK)
    for _ in range(16):
        p.ellipse(p.r(20, w - 20), p.r(h * 0.2, h * 0.45), 3, 2.4, "#8a5a2a")
    p.line(w * 0.3, h * 0.52, w * 0.7, h * 0.52, 3, "#b3352b", 0.9)


DRAGONS = 10


def dragon_at(k):
    """Dragon k round the jar of the seismograph pop-up (picture pixels), clockwise from the top."""
    a = -math.pi / 2 + k * 2 * math.pi / DRAGONS
    return 350 + math.cos(a) * 200, 200 + math.sin(a) * 138


@pop("Pop11_Seismograph", "bg")
def seismo_bg(p):
    popup_frame(p, inner="#3a2a1e", paper="#d8c6a0", rain=False)
    # the bronze jar in the middle, ten dragons round it, three toads waiting below
    cx, cy, s = 350, 205, 190
    body = [(cx - s * 0.3, cy - s * 0.5), (cx + s * 0.3, cy - s * 0.5), (cx + s * 0.45, cy), (cx + s * 0.35, cy + s * 0.45),
            (cx - s * 0.35, cy + s * 0.45), (cx - s * 0.45, cy)]
    p.blob(cx, cy + s * 0.5, s * 0.5, s * 0.07, "#1c130c", 0.4, blur=4)
    p.wash(body, "#8a6b3c", 1, blur=0)
    p.wash(body, p.lin([(0, "#fff1c8", 0.45), (0.6, "#fff", 0), (1, "#000", 0.4)], 0, 0, 1, 1), 1, blur=0)
    p.stroke(body + [body[0]], 3, INK, 0.9, start=0.05, end=0.1)
    p.ellipse(cx, cy - s * 0.56, s * 0.2, s * 0.07, "#6d522d")
    for i in range(4):
        p.line(cx - s * 0.35, cy - s * 0.1 + i * 22, cx + s * 0.35, cy - s * 0.1 + i * 22, 1.2, "#3f6b5a", 0.5)
    for k in range(DRAGONS):
        x, y = dragon_at(k)
        # an arm of bronze from the jar to the dragon
        p.line(cx + (x - cx) * 0.35, cy + (y - cy) * 0.35, x, y, 5, "#6d522d", 0.9)
        p.ellipse(x, y, 24, 24, "#8a6b3c")
        p.ellipse(x, y, 24, 24, p.rad([(0, "#fff1c8", 0.35), (1, "#000", 0.35)], 0.35, 0.3, 0.7))
        # the dragon head: an S stroke, horns, the ball in its mouth
        p.stroke([(x - 8, y - 14), (x + 9, y - 7), (x - 7, y + 1), (x + 3, y + 8)], 3.4, INK)
        p.stroke([(x - 2, y - 14), (x + 6, y - 20)], 1.8, INK, 0.8)
        p.ellipse(x, y + 12, 4, 4, "#c7a25c")
        # its number in dots under it (none for the top one, 0), so the compass pointers can be matched
        for d in range(k):
            p.ellipse(x - ((k - 1) * 3.5) / 2 + d * 3.5, y + 22 + (d % 2) * 2, 1.3, 1.3, INK, 0.8)
    for i in range(3):
        tx, ty = 230 + i * 120, 400
        p.blob(tx, ty + 10, 34, 8, "#1c130c", 0.35, blur=3)
        p.ellipse(tx, ty, 32, 20, "#6d522d")
        p.ellipse(tx, ty, 32, 20, p.rad([(0, "#fff1c8", 0.3), (1, "#000", 0.4)], 0.4, 0.3, 0.7))
        p.ellipse(tx, ty - 6, 14, 7, INK)
        p.stroke([(tx - 30, ty + 4), (tx, ty + 14), (tx + 30, ty + 4)], 2.2, INK, 0.8)


@pop("Pop11_Seismograph", "open", 380, 60)
def seismo_open(p):
    # the toads' mouths open: a warm glow over the three of them
    for i in range(3):
        p.blob(70 + i * 120, 26, 40, 20, "#ffd98a", 0.55, blur=6)


@pop("Pop11_Seismograph", "dragon_lit", 60, 60)
def dragon_lit(p):
    p.blob(30, 30, 24, 24, "#ffd98a", 0.7, blur=6)
    p.ellipse(30, 34, 6, 6, "#fff2c0")


@pop("Pop11_Seismograph", "ball", 30, 30)
def ball(p):
    p.ellipse(15, 15, 11, 11, "#c7a25c")
    p.ellipse(15, 15, 11, 11, p.rad([(0, "#fff6d8", 0.7), (1, "#5a3d16", 0.4)], 0.35, 0.3, 0.7))
    p.stroke([(5, 18), (15, 26), (25, 18)], 1.6, INK, 0.8)


@art("Pop11_Seismograph", "GetM11Needle", 120, 30, "m11_pop_Pop11_Seismograph_GetM11Needle", F)
def needle(p):
    p.tag_shadow(60, 18, 52, 4)
    p.stroke([(110, 14), (60, 15), (10, 16)], 4, "#b7c0c8", 1, start=0.05, end=0.4, press=1)
    p.stroke([(110, 16), (60, 17), (10, 17)], 1.4, INK, 0.8, start=0.05, end=0.4)
    p.ellipse(104, 15, 3, 1.5, "#2a2420")
    p.stroke([(104, 15), (116, 8), (118, 20)], 1.2, "#b3352b", 0.9)


@art("Pop11_Seismograph", "GetM11Book", 100, 120, "m11_pop_Pop11_Seismograph_GetM11Book", F)
def pricking_booklet(p):
    w, h = p.w, p.h
    p.tag_shadow(w / 2 + 3, h / 2 + 4, w * 0.42, h * 0.44)
    shaded_box(p, 10, 8, w - 20, h - 16, "#4d5f7a", wt=2.4, light=0.3, dark=0.3, rx=2)
    p.rect(w * 0.3, 18, w * 0.4, h * 0.22, "#efe6d2", 0.9)
    for i in range(4):
        p.ellipse(14, 20 + i * 26, 2, 2, "#e9dcc0")
    # on the cover, a small fish with four pricked points (0, 5, 6, 7)
    fish(p, w * 0.5, h * 0.62, w * 0.2, h * 0.08, col="#efe3c2")
    for i in (0, 5, 6, 7):
        px, py = PRICKS[i]
        p.ellipse(w * 0.5 + (px - 350) * 0.12, h * 0.62 + (py - 225) * 0.12, 2.2, 2.2, "#b3352b")


@art("Pop11_Seismograph", "GetJigsaw1Part4", 50, 50, "m11_pop_Pop11_Seismograph_GetJigsaw1Part4", F)
def frag4(p):
    scroll_fragment(p, 3, 5, p.w - 6, p.h - 10)


@art(M, "m_LightImage", 520, 640, "m11_LightImage", F)
def lamp_light(p):
    # the lamp's warm light from the upper left, soft at every edge
    p.wash([(40, 0), (330, 0), (520, 640), (0, 640)], "#fff0c0", 0.55, blur=24)


@art(M, "m_MemoryGo", 1136, 640, "m11_MemoryGo", F)
def memory(p):
    # grandmother at the desk in a faint sepia wash, drawn as a memory
    p.rect(0, 0, 1136, 640, "#f3e6c8", 0.55)
    p.rect(0, 0, 1136, 640, p.rad([(0, "#fff6dc", 0), (1, "#6b4a2e", 0.45)], 0.5, 0.5, 0.75))
    cx, cy = 470, 360
    p.wash([(cx - 60, cy + 120), (cx - 48, cy - 20), (cx - 20, cy - 60), (cx + 22, cy - 60), (cx + 52, cy - 20),
            (cx + 66, cy + 120)], "#7d7a76", 0.55, blur=3)
    p.ellipse(cx, cy - 92, 30, 34, "#e8d9bd", 0.8)
    p.stroke([(cx - 30, cy - 100), (cx, cy - 128), (cx + 30, cy - 100)], 3, INK, 0.55)
    p.line(cx - 10, cy - 122, cx + 28, cy - 134, 2, "#6b4a2e", 0.7)
    p.stroke([(cx - 60, cy + 120), (cx - 48, cy - 20), (cx - 20, cy - 60)], 2.6, INK, 0.5)
    p.stroke([(cx + 22, cy - 60), (cx + 52, cy - 20), (cx + 66, cy + 120)], 2.6, INK, 0.5)
    p.stroke([(cx + 40, cy + 10), (cx + 90, cy + 60), (cx + 120, cy + 106)], 3, INK, 0.55)
    p.line(cx + 118, cy + 80, cx + 126, cy + 116, 2.4, "#3a2a1e", 0.7)
    p.grain(amount=0.6)


@pop("Pop11_BookShelf", "SkipGo", 120, 50)
def skip_button(p):
    # the skip plate: paper with two brushed chevrons and a cinnabar dot (the price is written over it)
    w, h = p.w, p.h
    p.wash_rect(6, 6, w - 12, h - 12, "#f4ecd8", 1, blur=0.4, wobble=0.6)
    brush_rect(p, 6, 6, w - 12, h - 12, 2.2, 0.9, over=1)
    for dx in (0, 22):
        p.stroke([(w * 0.46 + dx, h * 0.28), (w * 0.58 + dx, h * 0.5), (w * 0.46 + dx, h * 0.72)], 5, INK)
    p.ellipse(w - 18, 16, 5, 5, "#b3352b", 0.9)
