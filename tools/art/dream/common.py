"""Pieces shared by several dream pictures: pop-up frames, tiles, plaster, wood, stones, plants, figures."""
import math

from inkbrush import INK, Pic, ellipse_pts, rect_pts, smooth_d, poly_d, fmt

# Palettes of the dream faces (warm, dry, light from the upper left).
PAPER = "#f4ecdc"
PAPER_EDGE = "#c9b48e"
WOOD = "#8a5a3a"
WOOD_DARK = "#5a3a26"
CINNABAR = "#c8432b"
PEACH = "#f2c4a8"
WILLOW = "#a8bf8a"
GOLDGREEN = "#b9b04a"
STREAM = "#8fc3c4"
STONE = "#b8b2a4"
STONE_PALE = "#d9d4c8"
TILE = "#6f6c68"
JADE = "#6fa58c"
OCHRE = "#c99a4a"
POND = "#7fa88a"
LOTUS = "#e9a3b0"
INDIGO = "#2c3560"
AMBER = "#e8a84a"
INCENSE = "#7d93b5"


def popup_frame(p, tint="#e9dcc0", inner=PAPER, margin=22):
    """A mounted painting panel: silk border, paper inside, inked edge, a soft shadow; transparent outside."""
    w, h = p.w, p.h
    p.shadow(rect_pts(10, 10, w - 22, h - 22), op=0.28, soft=6, dx=5, dy=6)
    p.fill(poly_d(rect_pts(6, 6, w - 14, h - 14)), tint)
    g = p.lin(0, 0, w, h, [(0, "#fff7e6", 0.45), (0.5, "#fff7e6", 0), (1, "#6b5236", 0.25)])
    p.fill(poly_d(rect_pts(6, 6, w - 14, h - 14)), g)
    m = margin
    p.fill(poly_d(rect_pts(m, m, w - 2 * m, h - 2 * m)), inner)
    p.grain(m, m, w - 2 * m, h - 2 * m, 0.9)
    p.outline(rect_pts(6, 6, w - 14, h - 14), 3.2, 0.85)
    p.outline(rect_pts(m, m, w - 2 * m, h - 2 * m), 1.6, 0.6)


def roof_tiles(p, x0, x1, y, depth=38, tile=16, color=TILE):
    """A tiled roof edge seen from the front: a wash band, rounded tile ends and an ink ridge line."""
    p.wash([(x0, y - depth), (x1, y - depth), (x1, y + 4), (x0, y + 4)], color, 0.75, 1.5)
    p.wash([(x0, y - depth), (x1, y - depth), (x1, y - depth * 0.55), (x0, y - depth * 0.55)], "#4a4744", 0.4, 2)
    p.stroke([(x0 - 4, y - depth), ((x0 + x1) / 2, y - depth - 2), (x1 + 4, y - depth)], 4.5, op=0.9, taper=(0.05, 0.05))
    x = x0 + tile / 2
    while x < x1:
        p.ellwash(x, y + 2, tile * 0.42, 5, "#55524e", 0.85, 0.6)
        p.line(x, y - depth * 0.55, x, y - 2, 1.4, op=0.45)
        x += tile
    p.stroke([(x0 - 2, y + 6), ((x0 + x1) / 2, y + 8), (x1 + 2, y + 6)], 2.6, op=0.8, taper=(0.1, 0.1))
    p.wash([(x0, y + 8), (x1, y + 8), (x1, y + 30), (x0, y + 30)], "#3a2c20", 0.16, 6)


def plaster(p, x, y, w, h, color="#f6f0e2"):
    p.fill(poly_d(rect_pts(x, y, w, h)), color)
    g = p.lin(x, y, x + w * 0.5, y + h, [(0, "#ffffff", 0.35), (1, "#b9a888", 0.25)])
    p.fill(poly_d(rect_pts(x, y, w, h)), g)
    for _ in range(int(w * h / 9000) + 2):
        cx, cy = p.rng.uniform(x, x + w), p.rng.uniform(y, y + h)
        p.ellwash(cx, cy, p.rng.uniform(20, 60), p.rng.uniform(8, 20), "#cbb996", 0.12, 8)


def flagstones(p, y0, y1, x0=0, x1=None, vx=None, vy=-400, color=STONE, rows=6, cols=9):
    """Paving in perspective toward a vanishing point above the picture."""
    x1 = p.w if x1 is None else x1
    vx = (x0 + x1) / 2 if vx is None else vx
    p.fill(poly_d([(x0, y0), (x1, y0), (x1, y1), (x0, y1)]), color, 0.55)
    g = p.lin(0, y0, 0, y1, [(0, "#fff8e8", 0.35), (1, "#6b5a44", 0.18)])
    p.fill(poly_d([(x0, y0), (x1, y0), (x1, y1), (x0, y1)]), g)
    ys = [y0 + (y1 - y0) * ((i / rows) ** 1.5) for i in range(rows + 1)]
    for yy in ys[1:-1]:
        p.line(x0 + p.rng.uniform(0, 30), yy, x1 - p.rng.uniform(0, 30), yy + p.rng.uniform(-2, 2), 1.3, op=0.32, jitter=0.5)
    for i in range(cols + 1):
        bx = x0 + (x1 - x0) * i / cols
        t0 = (y0 - vy) / (y1 - vy)
        tx = vx + (bx - vx) * t0
        p.line(tx, y0, bx, y1, 1.2, op=0.26, jitter=0.5)
    for _ in range(int((x1 - x0) / 40)):
        cx, cy = p.rng.uniform(x0, x1), p.rng.uniform(y0, y1)
        p.ellwash(cx, cy, p.rng.uniform(10, 40), p.rng.uniform(3, 9), "#7d8a5a", 0.12, 4)


def wood_post(p, x, y0, y1, w=22, color=CINNABAR):
    p.shadow(rect_pts(x - w / 2, y0, w, y1 - y0), op=0.14, soft=6, dx=10, dy=4)
    p.fill(poly_d(rect_pts(x - w / 2, y0, w, y1 - y0)), color, 0.85)
    g = p.lin(x - w / 2, 0, x + w / 2, 0, [(0, "#fff0d8", 0.35), (0.4, "#fff0d8", 0), (1, "#2a1408", 0.4)])
    p.fill(poly_d(rect_pts(x - w / 2, y0, w, y1 - y0)), g)
    p.line(x - w / 2, y0, x - w / 2 + 1, y1, 2.2, op=0.85)
    p.line(x + w / 2, y0, x + w / 2 - 1, y1, 3.2, op=0.9)


def stone_blob(p, cx, cy, rx, ry, color=STONE, op=0.8, ink=2.2, shadow=True):
    pts = ellipse_pts(cx, cy, rx, ry, 10)
    pts = [(x + p.rng.uniform(-rx, rx) * 0.08, y + p.rng.uniform(-ry, ry) * 0.1) for x, y in pts]
    if shadow:
        p.shadow(pts, 0.2, 4, dx=rx * 0.2, dy=ry * 0.35)
    p.fill(smooth_d(pts), color, op, 0.6)
    p.ellwash(cx - rx * 0.3, cy - ry * 0.35, rx * 0.45, ry * 0.3, "#ffffff", 0.35, 3)
    p.ellwash(cx + rx * 0.25, cy + ry * 0.35, rx * 0.6, ry * 0.4, "#3a3128", 0.18, 3)
    if ink:
        n = len(pts)
        half = pts[n // 4: n] + pts[:1]
        p.stroke(half, ink, op=0.85)
        p.stroke(pts[0: n // 4 + 2], ink * 0.6, op=0.6)


def grass_tuft(p, x, y, h=24, n=6, color="#6f8a44"):
    for i in range(n):
        a = -math.pi / 2 + p.rng.uniform(-0.7, 0.7)
        L = h * p.rng.uniform(0.6, 1.1)
        ex, ey = x + math.cos(a) * L, y + math.sin(a) * L
        p.stroke([(x + p.rng.uniform(-4, 4), y), ((x + ex) / 2 + p.rng.uniform(-3, 3), (y + ey) / 2), (ex, ey)],
                 2.2, op=0.75, color=color, taper=(0.05, 0.9))


def flower(p, cx, cy, r, petal="#ffffff", heart="#e0b040", n=5, ink=1.4, op=0.95):
    for i in range(n):
        a = 2 * math.pi * i / n + 0.3
        px, py = cx + math.cos(a) * r * 0.55, cy + math.sin(a) * r * 0.55
        pts = ellipse_pts(px, py, r * 0.52, r * 0.36, 12, a)
        p.fill(smooth_d(pts), petal, op, 0.4)
        p.stroke(pts[2:11], ink, op=0.7)
    p.ellwash(cx, cy, r * 0.22, r * 0.22, heart, 0.95, 0.4)
    p.dots(cx, cy, r * 0.2, 5, 0.9, INK, 0.7)


def stem(p, pts, w=2.2, color="#4f6a34"):
    p.stroke(pts, w, op=0.85, color=color, taper=(0.05, 0.4))


def fragment(p, x, y, w, h, wash="#c9d2d6"):
    """A torn scrap of painted paper (a piece of the rain scroll)."""
    pts = []
    n = 14
    for i in range(n):
        a = 2 * math.pi * i / n
        rr = 1 + p.rng.uniform(-0.16, 0.06)
        pts.append((x + w / 2 + math.cos(a) * w * 0.46 * rr * (1.1 if abs(math.cos(a)) > 0.7 else 1),
                    y + h / 2 + math.sin(a) * h * 0.44 * rr))
    p.shadow(pts, 0.3, 2.5, dx=3, dy=3)
    p.fill(poly_d(pts), "#f1e8d4")
    p.fill(poly_d(pts), wash, 0.55)
    for k in range(3):
        yy = y + h * (0.3 + 0.2 * k)
        p.line(x + w * 0.2, yy, x + w * 0.78, yy + h * 0.12, 1.3, op=0.55)
    p.outline(pts, 1.3, 0.8, gap=0.2)
    p.glow(x + w / 2, y + h / 2, max(w, h) * 0.7, "#fff6c0", 0.35)


def face(p, cx, cy, r, hair=INK, closed_eyes=False, old=False):
    """A small ink face seen in three-quarter, for memory scenes."""
    p.ellwash(cx, cy, r, r * 1.1, "#f6dcc4", 0.95, 0.5)
    p.ellwash(cx + r * 0.3, cy + r * 0.2, r * 0.6, r * 0.7, "#d8a888", 0.25, 2)
    p.ring(cx, cy, r, r * 1.1, max(1.2, r * 0.09), 0.8, 2)
    if closed_eyes:
        p.curve([(cx - r * 0.55, cy), (cx - r * 0.35, cy + r * 0.1), (cx - r * 0.15, cy)], r * 0.09)
        p.curve([(cx + r * 0.15, cy), (cx + r * 0.35, cy + r * 0.1), (cx + r * 0.55, cy)], r * 0.09)
    else:
        p.ellwash(cx - r * 0.35, cy, r * 0.1, r * 0.14, INK, 0.9, 0.2)
        p.ellwash(cx + r * 0.35, cy, r * 0.1, r * 0.14, INK, 0.9, 0.2)
    p.curve([(cx - r * 0.2, cy + r * 0.5), (cx, cy + r * 0.58), (cx + r * 0.2, cy + r * 0.5)], r * 0.07, op=0.6)
    if old:
        p.wash([(cx - r * 1.05, cy - r * 0.2), (cx - r, cy - r * 1.1), (cx + r, cy - r * 1.1), (cx + r * 1.05, cy - r * 0.2),
                (cx + r * 0.6, cy - r * 0.75), (cx - r * 0.6, cy - r * 0.75)], "#a8a49c", 0.95, 0.8)
        p.ellwash(cx + r * 0.2, cy - r * 1.2, r * 0.45, r * 0.35, "#8a8680", 0.95, 0.5)
        p.line(cx - r * 0.5, cy - r * 1.3, cx + r * 0.9, cy - r * 1.05, r * 0.12, op=0.9, color="#8a5a3a")
        p.curve([(cx - r * 0.6, cy + r * 0.3), (cx - r * 0.45, cy + r * 0.4)], r * 0.05, op=0.4)
    else:
        p.wash([(cx - r * 1.05, cy), (cx - r, cy - r * 1.05), (cx + r, cy - r * 1.05), (cx + r * 1.05, cy),
                (cx + r * 0.5, cy - r * 0.6), (cx - r * 0.5, cy - r * 0.6)], hair, 0.92, 0.6)
        p.ellwash(cx - r * 0.95, cy - r * 0.9, r * 0.38, r * 0.38, hair, 0.92, 0.5)
        p.ellwash(cx + r * 0.95, cy - r * 0.9, r * 0.38, r * 0.38, hair, 0.92, 0.5)


def fox_ears(p, cx, cy, r):
    for s in (-1, 1):
        pts = [(cx + s * r * 0.45, cy - r * 0.8), (cx + s * r * 0.95, cy - r * 1.75), (cx + s * r * 1.0, cy - r * 0.6)]
        p.fill(poly_d(pts), "#fbf6ee", 0.98, 0.4)
        p.fill(poly_d([(cx + s * r * 0.6, cy - r * 0.85), (cx + s * r * 0.92, cy - r * 1.5), (cx + s * r * 0.93, cy - r * 0.8)]),
               "#f2b8a8", 0.7, 0.6)
        p.outline(pts, 1.6, 0.8, closed=False)


def fox_cub(p, cx, cy, s=1.0, sleeping=True):
    """A small curled white fox, drawn in a few strokes."""
    body = ellipse_pts(cx, cy, 46 * s, 24 * s, 16)
    p.shadow(body, 0.2, 5, dx=6, dy=8)
    p.fill(smooth_d(body), "#fbf5ea", 0.96, 0.8)
    p.ellwash(cx + 10 * s, cy + 8 * s, 36 * s, 14 * s, "#e2c8a8", 0.35, 4)
    p.stroke([(cx - 44 * s, cy + 4 * s), (cx - 20 * s, cy - 22 * s), (cx + 22 * s, cy - 24 * s), (cx + 46 * s, cy - 2 * s)], 3 * s)
    p.stroke([(cx + 46 * s, cy + 2 * s), (cx + 20 * s, cy + 24 * s), (cx - 20 * s, cy + 22 * s)], 2.4 * s, op=0.7)
    # tail wrapped round
    tail = [(cx + 40 * s, cy + 12 * s), (cx + 10 * s, cy + 30 * s), (cx - 36 * s, cy + 24 * s), (cx - 52 * s, cy + 6 * s)]
    p.stroke(tail, 16 * s, op=0.22, color="#c89868", taper=(0.2, 0.2))
    p.stroke(tail, 2.2 * s, op=0.8)
    p.ellwash(cx - 52 * s, cy + 6 * s, 9 * s, 7 * s, "#ffffff", 0.95, 1)
    # head tucked in
    hx, hy = cx - 34 * s, cy - 6 * s
    p.fill(smooth_d(ellipse_pts(hx, hy, 18 * s, 14 * s, 12)), "#fdf8ef", 0.98, 0.5)
    for e in (-1, 1):
        ear = [(hx + e * 6 * s - 4 * s, hy - 10 * s), (hx + e * 10 * s - 4 * s, hy - 28 * s), (hx + e * 14 * s - 2 * s, hy - 8 * s)]
        p.fill(poly_d(ear), "#fdf8ef", 0.98, 0.3)
        p.outline(ear, 1.6 * s, 0.85, closed=False)
    p.stroke([(hx - 18 * s, hy + 2 * s), (hx - 6 * s, hy + 12 * s), (hx + 14 * s, hy + 10 * s)], 1.8 * s)
    if sleeping:
        p.curve([(hx - 8 * s, hy), (hx - 4 * s, hy + 2 * s), (hx, hy)], 1.4 * s)
    p.ellwash(hx - 17 * s, hy + 3 * s, 2.5 * s, 2 * s, INK, 0.9, 0.2)
