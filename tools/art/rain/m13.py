"""Mission 13: the memory, a snowy night in the bamboo grove: snow blue and lantern orange."""
import math

from artlib import INK
from common import art, brush_rect, scene_art

M = "Mission13"
F = "m13"


scene = scene_art(M, F)


def snowfall(p, x, y, w, h, n):
    parts = []
    for _ in range(n):
        parts.append(f'<circle cx="{p.r(x, x + w):.1f}" cy="{p.r(y, y + h):.1f}" r="{p.r(0.8, 2.6):.1f}" fill-opacity="{p.r(0.4, 0.95):.2f}"/>')
    p.add('<g fill="#ffffff">' + "".join(parts) + "</g>")


@art(M, "Bg", 1136, 640, "m13_bg", F)
def bg(p):
    p.rect(0, 0, 1136, 640, p.lin([(0, "#1c2540", 1), (1, "#4a5a80", 1)]))
    # the warm lantern light of the house at the left
    p.blob(180, 260, 260, 200, "#f3a34a", 0.35, blur=30)
    p.rect(110, 200, 140, 110, "#f6c070", 0.9)
    p.wash([(80, 205), (180, 150), (280, 205)], "#1a1a22", 1, blur=0, smooth=False)
    p.stroke([(76, 206), (180, 148), (284, 206)], 5, INK)
    brush_rect(p, 110, 200, 140, 110, 3)
    # bamboo grove in snow
    for i in range(18):
        x = 320 + i * 48 + p.r(-14, 14)
        dark = 0.35 + 0.4 * (i % 3) / 2
        p.stroke([(x, 460), (x + p.r(-6, 6), 200), (x + p.r(-10, 10), -10)], p.r(6, 10), "#1a2a2a", dark, start=0.02, end=0.1, press=1)
        for k in range(6):
            y = 440 - k * 70
            p.line(x - 5, y, x + 5, y, 1.4, INK, dark)
        for k in range(3):
            y = p.r(40, 300)
            p.blob(x + p.r(-26, 26), y, 22, 5, "#2a3a36", dark * 0.8, rot=p.r(-0.5, 0.5))
            p.blob(x + p.r(-20, 20), y - 3, 16, 3, "#ffffff", 0.6, rot=p.r(-0.3, 0.3))
    # the snow ground
    p.wash([(0, 440), (400, 420), (800, 440), (1136, 430), (1136, 640), (0, 640)], "#dfe7f4", 1, blur=2, smooth=False)
    p.wash([(0, 440), (1136, 430), (1136, 500), (0, 500)], "#9fb0cf", 0.35, blur=10, smooth=False)
    p.wash([(60, 450), (330, 450), (420, 640), (0, 640)], "#f6c070", 0.22, blur=14)  # lantern light on snow
    for i in range(9):  # the grandmother's footprints in the snow
        p.ellipse(300 + i * 50, 560 - i * 10 + (i % 2) * 14, 6, 3, "#9fb0cf", 0.8)
    snowfall(p, 0, 0, 1136, 640, 220)
    p.grain(amount=0.7)


@scene("GetM13Pestle")
def pestle(p):
    w, h = p.w, p.h
    p.rect(10, h * 0.6, w - 20, h * 0.4 - 4, "#5a4632")  # the stump
    p.ellipse(w / 2, h * 0.6, w / 2 - 10, 7, "#c9a66b")
    p.ellipse(w / 2, h * 0.6, w / 2 - 14, 4, "#ffffff", 0.8)
    brush_rect(p, 10, h * 0.6, w - 20, h * 0.4 - 4, 2.4)
    pts = [(w * 0.3, h * 0.25), (w * 0.7, h * 0.25), (w * 0.64, h * 0.58), (w * 0.36, h * 0.58)]
    p.wash(pts, "#8a6a44", 1, blur=0, smooth=False)
    p.stroke([(w * 0.3, h * 0.25), (w * 0.36, h * 0.58), (w * 0.64, h * 0.58), (w * 0.7, h * 0.25)], 2.2, INK)
    p.ellipse(w / 2, h * 0.25, w * 0.2, 4, "#3a2a1e")
    p.stroke([(w * 0.55, h * 0.28), (w * 0.7, h * 0.05)], 5, "#a07a4e", 1, start=0.05, end=0.05, press=1)


@scene("GetM13Medicine")
def herbs(p):
    w, h = p.w, p.h
    p.blob(w / 2, h * 0.8, w * 0.46, h * 0.2, "#ffffff", 0.95)
    for i in range(7):
        x = 16 + i * (w - 32) / 6
        p.stroke([(x, h * 0.85), (x + p.r(-6, 6), h * 0.4), (x + p.r(-10, 10), h * 0.12)], 2.2, "#2e5a3a", 1)
        for k in range(2):
            p.blob(x + p.r(-8, 8), h * p.r(0.2, 0.5), 6, 3, "#4f8a4a", 0.95, rot=p.r(-1, 1))
        p.ellipse(x + p.r(-3, 3), h * 0.12, 2.4, 2.4, "#ffffff")
    p.blob(w / 2, h * 0.85, w * 0.4, h * 0.1, "#ffffff", 0.8)


@scene("GetM13Gauze")
def basket(p):
    w, h = p.w, p.h
    pts = [(8, h * 0.4), (w - 8, h * 0.4), (w - 18, h - 6), (18, h - 6)]
    p.wash(pts, "#b9905a", 1, blur=0, smooth=False)
    for i in range(6):
        p.line(14 + i * (w - 28) / 5, h * 0.42, 20 + i * (w - 40) / 5, h - 8, 1.4, INK, 0.5)
    for j in range(3):
        p.line(12, h * (0.52 + j * 0.14), w - 12, h * (0.52 + j * 0.14), 1.4, INK, 0.5)
    p.stroke(pts + [pts[0]], 2.2, INK, 0.9, start=0.05, end=0.05)
    p.stroke([(12, h * 0.4), (w / 2, 4), (w - 12, h * 0.4)], 3, "#8a6a44", 1)
    p.blob(w / 2, h * 0.38, w * 0.34, h * 0.12, "#f6f4ee", 1)
    p.stroke([(w * 0.2, h * 0.36), (w * 0.5, h * 0.3), (w * 0.8, h * 0.38)], 1.4, "#c9c2b4", 0.9)


@scene("SetM13Gauze")
def fox(p):
    w, h = p.w, p.h
    p.blob(w / 2, h - 14, w * 0.42, 10, "#9fb0cf", 0.6, blur=3)
    # a little fox curled in the snow, its hind leg hurt
    body = [(w * 0.2, h * 0.7), (w * 0.3, h * 0.45), (w * 0.55, h * 0.4), (w * 0.75, h * 0.55), (w * 0.72, h * 0.8), (w * 0.3, h * 0.85)]
    p.wash(body, "#d8813e", 1, blur=0.5)
    p.wash(body, p.lin([(0, "#ffd29a", 0.5), (1, "#7a3a10", 0.3)]), 1, blur=0.5)
    p.stroke(body[:4], 3, INK)
    p.stroke(body[3:] + [body[0]], 2.2, INK, 0.8)
    # head, ears, snout
    hx, hy = w * 0.26, h * 0.5
    p.blob(hx, hy, 22, 18, "#d8813e", 1)
    for sx in (-1, 1):
        p.wash([(hx + sx * 6, hy - 12), (hx + sx * 16, hy - 34), (hx + sx * 20, hy - 8)], "#d8813e", 1, blur=0, smooth=False)
        p.stroke([(hx + sx * 6, hy - 12), (hx + sx * 16, hy - 34), (hx + sx * 20, hy - 8)], 2, INK)
    p.wash([(hx - 22, hy + 4), (hx - 40, hy + 10), (hx - 20, hy + 14)], "#f4efe6", 1, blur=0, smooth=False)
    p.ellipse(hx - 40, hy + 10, 3, 2.5, INK)
    p.stroke([(hx - 12, hy - 2), (hx - 4, hy)], 2.4, INK)  # closed eye
    # tail with a white tip
    p.stroke([(w * 0.72, h * 0.7), (w * 0.9, h * 0.62), (w * 0.95, h * 0.4), (w * 0.85, h * 0.3)], 20, "#d8813e", 1, start=0.2, end=0.5, press=0.8)
    p.blob(w * 0.86, h * 0.32, 9, 8, "#f4efe6", 1)
    # the wound: a dark red mark on the leg
    p.blob(w * 0.6, h * 0.78, 8, 5, "#8a1a14", 0.9)
    snowfall(p, 0, 0, w, h * 0.6, 10)
