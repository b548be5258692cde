"""Mission 3 extras: the pictures the side yard's motion and pop-ups need beyond the dream set.

    python3 tools/art/m3_extra.py      # from the repository root

Drawn with the dream face's brush (tools/art/dream/inkbrush.py) into content/textures/missions/dream/m3/;
each picture has its own seed, so a rerun gives the same files.
"""
import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "dream"))

from common import INDIGO, LOTUS, WOOD, grass_tuft  # noqa: E402
from inkbrush import Pic, ellipse_pts, poly_d, rect_pts, smooth_d  # noqa: E402

OUT = os.path.join(HERE, "..", "..", "content", "textures", "missions", "dream", "m3")


def bird(p):
    w, h = p.w, p.h
    cx, cy = w / 2, h / 2 + 3
    p.stroke([(4, cy - 6), (cx - 10, cy - 12), (cx - 2, cy)], 3.2, op=0.92)
    p.stroke([(cx + 2, cy), (cx + 10, cy - 12), (w - 4, cy - 6)], 3.2, op=0.92)
    p.ellwash(cx, cy + 1, 5, 3, "#1c1915", 0.85, 0.4)


def light_beam(p):
    w, h = p.w, p.h
    beam = [(0, 0), (w * 0.42, 0), (w, h), (w * 0.45, h)]
    p.fill(poly_d(beam), p.lin(0, 0, w, h, [(0, "#fff6d0", 0.55), (0.6, "#fff0c0", 0.22), (1, "#fff0c0", 0)]), soft=14)


def wain_glow(p):
    w, h = p.w, p.h
    p.ellwash(w / 2, h / 2, w * 0.42, h * 0.34, "#c8d8ff", 0.35, 16)
    p.ellwash(w / 2, h / 2, w * 0.26, h * 0.2, "#fff4c0", 0.25, 12)


def fish(p):
    w, h = p.w, p.h
    body = [(6, h / 2), (w * 0.3, h * 0.2), (w * 0.7, h * 0.3), (w * 0.82, h / 2), (w * 0.7, h * 0.7), (w * 0.3, h * 0.8)]
    p.shadow(body, 0.2, 3, 3, 3)
    p.fill(smooth_d(body), "#e8703a", 0.92)
    p.fill(smooth_d(body), p.lin(0, 0, 0, h, [(0, "#fff0c0", 0.35), (1, "#8a2a10", 0.3)]))
    tail = [(w * 0.8, h / 2), (w - 3, h * 0.18), (w * 0.93, h / 2), (w - 3, h * 0.82)]
    p.fill(poly_d(tail), "#f08a50", 0.9)
    p.outline(body, 1.8)
    p.outline(tail, 1.4)
    p.ellwash(w * 0.2, h * 0.44, 2.2, 2.2, "#1c1915", 0.9, 0)


def fish_food(p):
    w, h = p.w, p.h
    p.ellwash(w / 2, h / 2, w * 0.45, h * 0.38, "#e8f4e8", 0.3, 4)
    for _ in range(26):
        a, r = p.rng.uniform(0, math.tau), p.rng.uniform(0, 1) ** 0.5
        p.ellwash(w / 2 + math.cos(a) * r * w * 0.4, h / 2 + math.sin(a) * r * h * 0.32, 2.4, 1.8, "#c89a50", 0.95, 0.3)


def float_hook(p):
    """The end of the line hanging from the post: a red and white float, the hook below it."""
    w, h = p.w, p.h
    cx = w / 2
    p.line(cx, 0, cx, h * 0.4, 1.2, op=0.8)
    p.fill(smooth_d(ellipse_pts(cx, h * 0.5, 9, 13, 16)), "#c8432b")
    p.fill(poly_d([(cx - 9, h * 0.5), (cx + 9, h * 0.5), (cx + 8, h * 0.58), (cx - 8, h * 0.58)]), "#f6f0e2")
    p.ring(cx, h * 0.5, 9, 13, 1.4)
    p.line(cx, h * 0.6, cx, h * 0.86, 1.1, op=0.8)
    p.stroke([(cx, h * 0.86), (cx + 1, h - 6), (cx - 7, h - 4), (cx - 8, h - 10)], 1.6, op=0.9)


def broom_hook(p):
    """The bamboo pole with the bucket hook tied to its tip (the tip at the top)."""
    w, h = p.w, p.h
    cx = w / 2
    p.shadow(rect_pts(cx - 5, 40, 10, h - 40), 0.25, 3)
    p.line(cx, 40, cx, h - 2, 9, color="#a8a850", op=0.97, jitter=0.04)
    p.line(cx - 4, 40, cx - 4, h - 2, 1.4)
    p.line(cx + 5, 40, cx + 5, h - 2, 1.8)
    for k in range(1, 5):
        y = 40 + k * (h - 40) / 5
        p.line(cx - 5, y, cx + 5, y, 1.8)
    p.line(cx - 6, 46, cx + 6, 52, 2.4, color="#6a4a2a")
    p.stroke([(cx, 44), (cx, 18), (cx - 10, 6), (cx - 18, 14), (cx - 14, 24)], 3.4, op=0.95, color="#55524e")


def box_drips(p):
    """Water running off the hooked box and the rings it leaves on the surface."""
    w, h = p.w, p.h
    for k in range(5):
        x = w * (0.2 + 0.15 * k)
        p.line(x, h * 0.1, x + p.rng.uniform(-2, 2), h * 0.55, 1.4, op=0.5, color="#e8fff8")
        p.ellwash(x, h * 0.6, 2.2, 3, "#e8fff8", 0.7, 0.4)
    p.ring(w / 2, h * 0.82, w * 0.42, h * 0.1, 1.6, 0.5)
    p.ring(w / 2, h * 0.82, w * 0.28, h * 0.06, 1.2, 0.4)


def portal(p):
    w, h = p.w, p.h
    cx, cy = w / 2, h / 2
    p.glow(cx, cy, w * 0.5, "#c8d8ff", 0.6)
    for k in range(6):
        a0 = k * math.tau / 6
        pts = [(cx + math.cos(a0 + t * 0.5) * (w * 0.16 + t * w * 0.26), cy + math.sin(a0 + t * 0.5) * (h * 0.16 + t * h * 0.26))
               for t in (0, 0.25, 0.5, 0.75, 1)]
        p.stroke(pts, 2.6, op=0.75, color="#e8eeff")
    p.ring(cx, cy, w * 0.44, h * 0.44, 3, 0.85)


def black_hole(p):
    w, h = p.w, p.h
    cx, cy = w / 2, h / 2
    p.fill(smooth_d(ellipse_pts(cx, cy, w * 0.36, h * 0.36, 24)), p.rad(cx, cy, w * 0.36, [(0, "#05060e", 1), (0.7, INDIGO, 0.95), (1, INDIGO, 0)]))
    for k in range(3):
        a0 = k * math.tau / 3
        pts = [(cx + math.cos(a0 + t) * w * (0.08 + t * 0.18), cy + math.sin(a0 + t) * h * (0.08 + t * 0.18)) for t in (0, 0.4, 0.8, 1.2)]
        p.stroke(pts, 1.8, op=0.6, color="#8890b8")


def bean_powder(p):
    w, h = p.w, p.h
    p.ellwash(w / 2, h * 0.55, w * 0.4, h * 0.3, "#e0c888", 0.95, 1.5)
    p.ellwash(w / 2 - 4, h * 0.48, w * 0.24, h * 0.16, "#f4e4b0", 0.8, 1)
    p.dots(w / 2, h * 0.55, w * 0.34, 14, 1.1, "#a08040", 0.7)


def worms(p):
    """The dug patch: turned earth with two worms."""
    w, h = p.w, p.h
    p.ellwash(w / 2, h / 2, w * 0.44, h * 0.36, "#5a3a1e", 0.8, 3)
    p.dots(w / 2, h / 2, w * 0.36, 18, 1.6, "#2a1a0c", 0.7)
    for (x0, y0, s) in ((w * 0.3, h * 0.45, 1), (w * 0.62, h * 0.58, -1)):
        pts = [(x0 + k * 5, y0 + s * math.sin(k * 1.3) * 3) for k in range(5)]
        p.stroke(pts, 3, op=0.95, color="#d88a8a", taper=(0.4, 0.4))


def star_flash(p, color="#fff4c0", op=0.6, size=0.26):
    """A star and its glow; the glow stays inside the picture, so no square edge shows, also when scaled up."""
    w, h = p.w, p.h
    p.glow(w / 2, h / 2, w * 0.48, color, op)
    pts = []
    for i in range(8):
        a = i * math.pi / 4
        rr = w * size if i % 2 == 0 else w * size * 0.35
        pts.append((w / 2 + math.cos(a) * rr, h / 2 + math.sin(a) * rr))
    p.fill(poly_d(pts), color)


PICTURES = [
    ("m3_StarFlash", 64, 64, star_flash),
    ("m3_StarDim", 48, 48, lambda p: star_flash(p, "#d8e0ff", 0.35, 0.2)),
    ("m3_Bird", 40, 24, bird),
    ("m3_LightImage", 520, 640, light_beam),
    ("m3_WainLight", 620, 140, wain_glow),
    ("m3_pop_Pop3_Pool_Fish", 70, 30, fish),
    ("m3_pop_Pop3_Pool_FishFood", 120, 70, fish_food),
    ("m3_pop_Pop3_Pool_Float", 30, 90, float_hook),
    ("m3_pop_Pop3_Pool_BroomHook", 44, 260, broom_hook),
    ("m3_pop_Pop3_Pool_PoolBox2", 90, 60, box_drips),
    ("m3_pop_Pop3_Wain_Portal", 160, 160, portal),
    ("m3_pop_Pop3_Wain_BlackHole", 120, 120, black_hole),
    ("m3_BeanPowder", 80, 30, bean_powder),
    ("m3_ShovelM3Ground1_dug", 90, 50, worms),
]


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, w, h, draw in PICTURES:
        p = Pic(name, w, h)
        draw(p)
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(p.svg())
    print(f"{len(PICTURES)} pictures written to {os.path.normpath(OUT)}")


if __name__ == "__main__":
    main()
