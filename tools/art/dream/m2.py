"""Mission 2: the courtyard hall, dream face (gold-green tree, clear stream, cinnabar accents)."""
import math

from common import (CINNABAR, GOLDGREEN, PAPER, STONE, STONE_PALE, STREAM, TILE, WOOD, WOOD_DARK, flagstones,
                    flower, fox_cub, face, fragment, grass_tuft, plaster, popup_frame, roof_tiles, stem, stone_blob,
                    wood_post)
from inkbrush import INK, ellipse_pts, poly_d, rect_pts, smooth_d

M = "Mission2"

# Where the background's parts sit, in canvas units (centre origin, y up), for the rainy twin (Mission7).
NOTES = {
    "back wall": "white plaster wall with a grey tile coping across the back, top edge y 250, foot y 50, from x -410 to the right edge",
    "back gate": "closed red double door with its own little roof in the back wall at x 0, y 230 (opens in chapter 3)",
    "eaves": "a tiled roof edge across the top left (x -568..0, y 320..255) on a cinnabar post at x -385",
    "left wing": "the bedroom wing's wall at the far left (x -568..-410) with the moon gate opening at x -480, y -20",
    "tree": "a big old tree, trunk from (110, -160) up to (140, 180) with a hollow at (90, 120), crown x -20..400, y 100..320",
    "stream": "a clear stream entering at the right edge near y 30, bending at (200, -40) and leaving at the bottom near x 330",
    "stepping stones": "stones across the stream toward the right edge at x 400, y -120 (the way to the side yard)",
    "ground": "pale flagstones from y 60 down to the bottom edge, perspective toward the centre top",
}


def tree_trunk(p, ox=0, oy=0, s=1.0):
    """The old trunk with its hollow; (ox, oy) is where the trunk meets the ground."""
    def T(x, y):
        return (ox + x * s, oy + y * s)
    body = [T(-40, 0), T(-28, -90), T(-34, -180), T(-20, -260), T(-40, -320), T(10, -330), T(26, -250), T(22, -160),
            T(34, -80), T(52, 0)]
    p.shadow(body, 0.18, 8, dx=20, dy=4)
    p.fill(smooth_d(body), "#8a6a48", 0.88, 0.8)
    g = p.lin(ox - 40 * s, 0, ox + 50 * s, 0, [(0, "#f6e2b8", 0.4), (0.45, "#f6e2b8", 0), (1, "#2a1a0c", 0.45)])
    p.fill(smooth_d(body), g)
    p.stroke([T(-44, 2), T(-28, -90), T(-36, -180), T(-22, -260), T(-44, -325)], 6 * s)
    p.stroke([T(54, 2), T(34, -80), T(24, -160), T(28, -250), T(12, -332)], 7 * s)
    for k in range(6):
        y = -30 - k * 48
        p.curve([T(-20 + p.rng.uniform(-6, 6), y), T(0, y - 14), T(14 + p.rng.uniform(-6, 6), y - 30)], 1.6 * s, op=0.5)
    # roots
    for sx in (-1, 1):
        p.stroke([T(sx * 30, -6), T(sx * 62, 4), T(sx * 96, 10)], 7 * s, op=0.8, taper=(0.1, 0.9))
    # branches to the crown
    p.stroke([T(-30, -300), T(-90, -360), T(-170, -390)], 9 * s, taper=(0.05, 0.9))
    p.stroke([T(0, -320), T(40, -400), T(120, -440)], 9 * s, taper=(0.05, 0.9))
    p.stroke([T(14, -300), T(110, -330), T(210, -360)], 8 * s, taper=(0.05, 0.9))


def crown(p, cx, cy, rx, ry, n=26, dark=True):
    """Masses of gold-green leaves: big soft washes, then clusters of brush leaves and ink dots."""
    for i in range(n):
        a = p.rng.uniform(0, 2 * math.pi)
        d = math.sqrt(p.rng.random())
        x, y = cx + math.cos(a) * rx * d * 0.85, cy + math.sin(a) * ry * d * 0.85
        col = p.rng.choice([GOLDGREEN, "#c8bd5a", "#a3a844", "#d6c46a", "#8f9c3e"])
        p.ellwash(x, y, rx * p.rng.uniform(0.18, 0.32), ry * p.rng.uniform(0.16, 0.3), col, 0.42, 8)
    p.ellwash(cx + rx * 0.3, cy + ry * 0.35, rx * 0.6, ry * 0.4, "#4c5a26", 0.22, 16)
    p.ellwash(cx - rx * 0.35, cy - ry * 0.35, rx * 0.45, ry * 0.3, "#fff4c0", 0.3, 14)
    for i in range(n * 3):
        a = p.rng.uniform(0, 2 * math.pi)
        d = math.sqrt(p.rng.random())
        x, y = cx + math.cos(a) * rx * d, cy + math.sin(a) * ry * d
        p.ellwash(x, y, rx * 0.1, ry * 0.09, p.rng.choice(["#9c9a3a", "#c8b850", "#7f8c36"]), 0.5, 2)
    for i in range(n):
        a = p.rng.uniform(0, 2 * math.pi)
        d = math.sqrt(p.rng.random())
        x, y = cx + math.cos(a) * rx * d, cy + math.sin(a) * ry * d
        for k in range(2):
            p.leaf(x, y, p.rng.uniform(10, 18), p.rng.uniform(0, 6.28), 0.42,
                   p.rng.choice(["#a8a23e", "#c3b24c", "#8c9a3c", "#d9c060"]), 0.75, ink=p.rng.random() < 0.35)
    if dark:
        for i in range(n):
            a = p.rng.uniform(0, 2 * math.pi)
            d = math.sqrt(p.rng.random())
            p.dots(cx + math.cos(a) * rx * d, cy + math.sin(a) * ry * d, 12, 6, 1.8, "#2a2a14", 0.6)


def stream_band(p, pts_top, pts_bot, op=0.7):
    poly = pts_top + pts_bot[::-1]
    p.fill(smooth_d(poly), STREAM, op * 0.55, 5)
    p.fill(smooth_d(poly), p.lin(0, 250, 0, 640, [(0, "#f2fbf6", 0.5), (1, "#3f7a80", 0.35)]), 1, 6)
    p.stroke(pts_top, 2.2, op=0.6, taper=(0.1, 0.1), jitter=0.5)
    p.stroke(pts_bot, 2.8, op=0.7, taper=(0.1, 0.1), jitter=0.5)
    for k in range(len(pts_top) - 1):
        x, y = pts_top[k]
        p.line(x + 6, y + 8, pts_top[k + 1][0] + 6, pts_top[k + 1][1] + 8, 5, op=0.35, color="#ffffff")


def draw_bg(p):
    p.paper("#f3e9d2", "#b99d6a", 0.3)
    # warm sky above the wall, misty peaks of the mountain beyond
    p.fill(poly_d(rect_pts(0, 0, p.w, 100)), p.lin(0, 0, 0, 100, [(0, "#f6d99a", 0.6), (1, "#fbeed0", 0.2)]))
    for (x0, x1, top, col, op) in [(380, 900, 18, "#9aa89a", 0.35), (700, 1160, 8, "#8a9a90", 0.45)]:
        ridge = [(x0, 100)]
        for k in range(7):
            t = k / 6
            ridge.append((x0 + (x1 - x0) * t, top + 50 * abs(math.sin(t * 3.1 + x0)) * (0.4 + 0.6 * abs(t - 0.5) * 2)))
        ridge.append((x1, 100))
        p.wash(ridge, col, op, 5)
        p.stroke(ridge[1:-1], 1.6, op=0.35)
    # back wall with coping
    plaster(p, 150, 70, 990, 200)
    roof_tiles(p, 150, 1140, 72, 30, 18)
    p.line(150, 268, 1136, 270, 3, op=0.7)
    p.rectwash(150, 255, 990, 16, "#8c8272", 0.35, 2)
    # closed back gate (its open twin is a sprite for chapter 3)
    gx, gy, gw, gh = 478, 40, 180, 110
    roof_tiles(p, gx - 14, gx + gw + 14, gy + 10, 24, 14)
    p.fill(poly_d(rect_pts(gx + 12, gy + 18, gw - 24, gh - 16)), CINNABAR, 0.85, 0.5)
    p.fill(poly_d(rect_pts(gx + 12, gy + 18, gw - 24, gh - 16)),
           p.lin(gx, 0, gx + gw, 0, [(0, "#ffe6c8", 0.3), (1, "#3a1208", 0.35)]))
    p.outline(rect_pts(gx + 12, gy + 18, gw - 24, gh - 16), 2.6)
    p.line(gx + gw / 2, gy + 20, gx + gw / 2, gy + gh + 2, 2, op=0.8)
    for dx in (-8, 8):
        p.ellwash(gx + gw / 2 + dx, gy + 70, 3.5, 3.5, "#d8b04a", 0.95, 0.3)
    for k in range(3):
        for sx in (28, gw - 28):
            p.dots(gx + sx, gy + 40 + k * 24, 2, 1, 2.6, "#d8b04a", 0.9)
    # left wing wall with the gate opening
    plaster(p, 0, 60, 160, 460, "#f1e8d6")
    p.rectwash(120, 60, 40, 460, "#8a7a60", 0.25, 6)
    p.line(158, 60, 160, 520, 3.5, op=0.8)
    p.wash(arch_pts(30, 212, 116, 256), "#5a4a38", 0.35, 2)  # the gate's depth; the sprite draws the view
    # eaves over the veranda with a cinnabar post
    roof = [(0, 0), (470, 0), (500, 8), (540, 4), (520, 30), (440, 52), (0, 70)]
    p.shadow([(0, 70), (440, 52), (520, 32), (520, 62), (0, 100)], 0.14, 10, dx=0, dy=4)
    p.fill(poly_d(roof), TILE, 0.9, 0.6)
    p.fill(poly_d(roof), p.lin(0, 0, 0, 74, [(0, "#2e2c2a", 0.45), (1, "#9a948c", 0.15)]))
    for k in range(15):
        x = 12 + k * 30
        y = 70 - (x / 440) * 18
        p.ellwash(x, y + 1, 11, 5, "#4d4a46", 0.9, 0.5)
    p.stroke([(0, 74), (240, 66), (440, 54), (510, 30), (545, 2)], 4.5, taper=(0.02, 0.3))
    wood_post(p, 183, 70, 430, 22)
    # paving
    flagstones(p, 268, 640, 0, 1136, vx=560, vy=-300, color="#d8c8a8")
    p.rectwash(0, 268, 1136, 30, "#6a5c46", 0.16, 8)
    # veranda platform under the eaves
    p.fill(poly_d([(0, 410), (470, 400), (500, 430), (0, 445)]), "#a69a84", 0.55, 1)
    p.line(0, 412, 470, 400, 2.4, op=0.6)
    # stream
    top = [(1150, 290), (1000, 300), (860, 318), (780, 345), (800, 420), (850, 520), (880, 650)]
    bot = [(1150, 330), (1010, 340), (900, 356), (860, 380), (900, 470), (960, 560), (1010, 650)]
    p.shadow(top + bot[::-1], 0.1, 6, dx=0, dy=-4)
    stream_band(p, top, bot)
    for k in range(14):
        t = p.rng.uniform(0.05, 0.95)
        i = int(t * (len(top) - 1))
        f = t * (len(top) - 1) - i
        x = top[i][0] + (top[i + 1][0] - top[i][0]) * f
        y = top[i][1] + (top[i + 1][1] - top[i][1]) * f
        xb = bot[i][0] + (bot[i + 1][0] - bot[i][0]) * f
        yb = bot[i][1] + (bot[i + 1][1] - bot[i][1]) * f
        u = p.rng.uniform(0.3, 0.7)
        mx, my = x + (xb - x) * u, y + (yb - y) * u
        p.line(mx - 14, my, mx + 14, my + 1, 1.1, op=0.45, color="#2f5a60")
    # bank stones
    for (x, y, rx, ry) in [(770, 356, 16, 9), (810, 440, 14, 8), (960, 305, 18, 8), (1060, 340, 15, 7), (1000, 600, 22, 10)]:
        stone_blob(p, x, y, rx, ry, STONE, 0.85, 1.6)
    # tree (crown drawn after the trunk)
    tree_trunk(p, 690, 470, 1.0)
    p.ellwash(658, 200, 13, 22, "#2a1e12", 0.85, 1.5)  # the hollow
    p.stroke([(646, 182), (642, 204), (652, 224)], 2.4)
    crown(p, 760, 110, 230, 125, 30)
    # fallen leaves strewn on the paving
    for _ in range(26):
        x, y = p.rng.uniform(520, 1000), p.rng.uniform(420, 620)
        if 840 < x < 1010 and y > 470:
            continue
        p.leaf(x, y, p.rng.uniform(8, 13), p.rng.uniform(0, 6.28), 0.45, p.rng.choice(["#c8a83c", "#b9b04a", "#d49a3a"]), 0.7,
               ink=False)
    for x, y in [(200, 560), (40, 620), (1100, 460), (520, 300), (300, 300)]:
        grass_tuft(p, x, y, 20, 5)
    p.haze(250, 420, "#fff6e0", 0.18)
    p.light_from_upper_left(0.22)
    p.grain()


def arch_pts(x, y, w, h, n=14):
    """A doorway with a round top: left foot, up, the half circle, down to the right foot."""
    r = w / 2
    pts = [(x, y + h)]
    for i in range(n + 1):
        a = math.pi + math.pi * i / n
        pts.append((x + r + r * math.cos(a), y + r + r * math.sin(a)))
    pts.append((x + w, y + h))
    return pts


def draw_moon_gate(p):
    """The round-topped gate in the wing wall, the warm bedroom seen through it."""
    w, h = p.w, p.h
    op = arch_pts(14, 10, w - 28, h - 22)
    p.fill(poly_d(op), "#e9d2b0")
    p.fill(poly_d(op), p.lin(0, 0, w, h, [(0, "#fff6e0", 0.7), (1, "#8a6a48", 0.45)]))
    # the room beyond: a paper window with light, the bed's peach quilt, the floor
    p.rectwash(28, 70, 44, 52, "#fffaf0", 0.95, 1.5)
    p.outline(rect_pts(28, 70, 44, 52), 1.3, 0.6)
    p.line(50, 70, 50, 122, 1, op=0.45)
    p.line(28, 96, 72, 96, 1, op=0.45)
    p.fill(poly_d([(14, 190), (w - 14, 180), (w - 14, h - 12), (14, h - 12)]), "#c8a880", 0.6)
    p.fill(poly_d([(52, 150), (w - 14, 146), (w - 14, 192), (56, 196)]), "#f2c4a8", 0.85, 1)
    p.line(52, 150, w - 14, 146, 1.6, op=0.7)
    p.line(56, 196, w - 14, 192, 1.6, op=0.6)
    p.fill(poly_d(op), p.lin(0, 0, w, 0, [(0, "#3a2a1a", 0), (0.7, "#3a2a1a", 0), (1, "#3a2a1a", 0.3)]))
    # the thick rim of the gate: grey brick edging inked on both sides
    p.stroke(op[1:-1], 9, op=0.55, color="#8c8478", taper=(0.01, 0.01))
    p.stroke(op, 4.2, op=0.92, taper=(0.02, 0.02))
    p.stroke([(x + 6, y + 4) for x, y in op[1:-1]], 1.6, op=0.5)
    p.fill(poly_d([(4, h - 14), (w - 4, h - 14), (w, h - 2), (0, h - 2)]), "#b8b2a4")
    p.line(0, h - 2, w, h - 3, 2.2)


def draw_path(p):
    """Stepping stones leading off to the right, brighter than the paving so the way is found."""
    w, h = p.w, p.h
    stones = [(w * 0.3, h * 0.86, 26, 11), (w * 0.52, h * 0.66, 23, 10), (w * 0.42, h * 0.46, 21, 9),
              (w * 0.62, h * 0.28, 18, 8), (w * 0.8, h * 0.12, 15, 7)]
    for x, y, rx, ry in stones:
        stone_blob(p, x, y, rx, ry, "#e4dccb", 0.97, 2.4)
    for x, y, rx, ry in stones[:3]:
        p.line(x - rx * 0.9, y + ry + 4, x + rx * 0.9, y + ry + 5, 1, op=0.35, color="#2f5a60")
    grass_tuft(p, w * 0.12, h * 0.62, 18, 4)
    grass_tuft(p, w * 0.9, h * 0.5, 16, 4)


def draw_back_gate_open(p):
    """The back gate in chapter 3: its doors swung in, amber light of the clan hall beyond."""
    w, h = p.w, p.h
    roof_tiles(p, 0, w, 20, 24, 14)
    ix, iy, iw, ih = 22, 28, w - 44, h - 34
    p.fill(poly_d(rect_pts(ix, iy, iw, ih)), "#f6dca0")
    p.glow(w / 2, iy + ih * 0.55, ih * 0.8, "#e8a84a", 0.7)
    # the hall beyond: a dark doorway and a candle glow
    p.rectwash(w / 2 - 28, iy + 30, 56, ih - 30, WOOD_DARK, 0.75, 2)
    p.glow(w / 2, iy + 58, 16, "#ffd27a", 0.95)
    p.line(ix, iy + ih - 4, ix + iw, iy + ih - 6, 2, op=0.6)
    # doors swung open, seen edge-on
    for s, x in ((1, ix), (-1, ix + iw)):
        door = [(x, iy), (x + s * 26, iy + 8), (x + s * 26, iy + ih - 2), (x, iy + ih)]
        p.fill(poly_d(door), CINNABAR, 0.9)
        p.fill(poly_d(door), p.lin(x, 0, x + s * 26, 0, [(0, "#2a0c04", 0.35), (1, "#ffe0c0", 0.1)]))
        p.outline(door, 2.2)
    p.outline(rect_pts(ix, iy, iw, ih), 3)


def draw_table(p):
    """Grandmother's low writing table under the eaves, a brush rest and a paper weight on it."""
    w, h = p.w, p.h
    top = [(14, 36), (w - 20, 30), (w - 6, 52), (6, 60)]
    p.shadow([(10, 56), (w - 10, 50), (w - 10, h - 10), (10, h - 6)], 0.22, 8, dx=12, dy=4)
    p.fill(poly_d(top), "#9a6440", 0.95)
    p.fill(poly_d(top), p.lin(0, 30, w, 60, [(0, "#ffe6c4", 0.45), (1, "#3a1c0c", 0.2)]))
    p.fill(poly_d([(6, 60), (w - 6, 52), (w - 6, 66), (6, 74)]), WOOD_DARK, 0.9)
    p.outline(top, 2.8)
    p.line(6, 74, w - 6, 66, 3)
    for x, lean in ((22, -4), (w - 26, 4)):
        leg = [(x - 8, 70), (x + 8, 69), (x + 8 + lean, h - 8), (x - 8 + lean, h - 6)]
        p.fill(poly_d(leg), WOOD_DARK, 0.9)
        p.outline(leg, 2.2, gap=0.2)
    p.stroke([(40, 80), (w / 2, 84), (w - 40, 78)], 2, op=0.6)
    # things on the top: a folded paper, a brush rest with a brush
    p.fill(poly_d([(60, 40), (130, 38), (134, 50), (62, 52)]), "#fbf6ea")
    p.outline([(60, 40), (130, 38), (134, 50), (62, 52)], 1.2, 0.6)
    p.stroke([(150, 30), (156, 22), (162, 30), (168, 22), (174, 30)], 2.4, op=0.85, color="#6f7f8a")
    p.line(146, 26, 200, 20, 2.6, op=0.9, color="#7a4a2a")
    p.stroke([(200, 20), (212, 19), (218, 18)], 3.6, op=0.95, taper=(0.2, 0.8))


def draw_leaf_heap(p, frame=0):
    w, h = p.w, p.h
    heap = [(8, h - 10), (30, h * 0.45), (w * 0.3, h * 0.2), (w * 0.55, h * 0.12), (w * 0.8, h * 0.3), (w - 8, h * 0.7),
            (w - 14, h - 8)]
    p.shadow(heap, 0.22, 6, dx=10, dy=2)
    p.fill(smooth_d(heap), "#c89a3c", 0.6, 2)
    p.fill(smooth_d(heap), p.lin(0, 0, 0, h, [(0, "#fff0b0", 0.35), (1, "#6a4a1a", 0.35)]), 1, 2)
    for _ in range(90):
        x = p.rng.uniform(16, w - 16)
        yt = h * 0.22 + abs(x - w * 0.55) / w * h * 0.9
        y = p.rng.uniform(min(yt, h - 14), h - 8)
        p.leaf(x, y, p.rng.uniform(12, 20), p.rng.uniform(0, 6.28), 0.46,
               p.rng.choice(["#c8a23a", "#d4882e", "#b9b04a", "#a8683a", "#e0b84a"]), 0.85, ink=p.rng.random() < 0.4)
    p.stroke([(10, h - 8), (w * 0.5, h - 4), (w - 10, h - 8)], 2.2, op=0.6)


def draw_crown_bird(p):
    """Chapter 7: a paper bird half hidden in the crown; leaves around it so it sits in the tree."""
    w, h = p.w, p.h
    for _ in range(30):
        p.leaf(p.rng.uniform(20, w - 20), p.rng.uniform(20, h - 20), p.rng.uniform(12, 18), p.rng.uniform(0, 6.28), 0.42,
               p.rng.choice(["#a8a23e", "#c3b24c", "#8c9a3c"]), 0.55, ink=False)
    paper_bird(p, w * 0.55, h * 0.45, 1.0, 0)
    p.glow(w * 0.55, h * 0.45, 60, "#fff7d0", 0.35)


def paper_bird(p, cx, cy, s=1.0, wing=0):
    """A folded paper bird, red-tipped; wing = 0 up, 1 level, 2 down."""
    body = [(cx - 34 * s, cy + 4 * s), (cx + 8 * s, cy - 2 * s), (cx + 34 * s, cy - 14 * s), (cx + 18 * s, cy + 6 * s),
            (cx - 6 * s, cy + 12 * s)]
    wy = [-36, -6, 22][wing]
    wing_pts = [(cx - 10 * s, cy), (cx + 4 * s, cy + wy * s), (cx + 14 * s, cy + 2 * s)]
    p.shadow(body, 0.16, 3, dx=4, dy=6)
    p.fill(poly_d(wing_pts), "#f4efe4", 0.98)
    p.fill(poly_d(wing_pts), "#c8b89a", 0.3)
    p.fill(poly_d(body), "#fbf8f0", 0.98)
    p.fill(poly_d([(cx + 22 * s, cy - 8 * s), (cx + 34 * s, cy - 14 * s), (cx + 26 * s, cy - 2 * s)]), CINNABAR, 0.9)
    p.outline(body, 1.8 * s, 0.85)
    p.outline(wing_pts, 1.5 * s, 0.8)
    p.line(cx - 34 * s, cy + 4 * s, cx - 44 * s, cy - 6 * s, 2.2 * s)


def draw_chess_table(p):
    """A round stone chess table on a drum base, two round hollows on its top."""
    w, h = p.w, p.h
    cx = w / 2
    p.shadow(ellipse_pts(cx, h * 0.62, w * 0.44, h * 0.3, 18), 0.22, 6, dx=12, dy=6)
    base = [(cx - 30, h * 0.4), (cx + 30, h * 0.4), (cx + 40, h - 8), (cx - 40, h - 6)]
    p.fill(poly_d(base), STONE, 0.95)
    p.fill(poly_d(base), p.lin(cx - 40, 0, cx + 40, 0, [(0, "#ffffff", 0.3), (1, "#2e2820", 0.35)]))
    p.outline(base, 2.4, gap=0.1)
    top = ellipse_pts(cx, h * 0.32, w * 0.46, h * 0.24, 24)
    p.fill(smooth_d([(x, y + 10) for x, y in top]), "#8f897c", 0.95)
    p.fill(smooth_d(top), STONE_PALE, 1)
    p.fill(smooth_d(top), p.lin(0, 0, w, h * 0.6, [(0, "#ffffff", 0.45), (1, "#5a5040", 0.25)]))
    p.ring(cx, h * 0.32, w * 0.46, h * 0.24, 2.8, 0.9)
    p.stroke([(cx - w * 0.46, h * 0.33), (cx - w * 0.3, h * 0.56 + 8), (cx + w * 0.3, h * 0.56 + 8), (cx + w * 0.46, h * 0.33)], 2.6)
    # grid and two hollows: the moon side (left) and the sun side (right)
    for k in range(-2, 3):
        p.line(cx - w * 0.28, h * 0.32 + k * 7, cx + w * 0.28, h * 0.32 + k * 7, 0.8, op=0.35)
    for sx, col in ((-0.22, "#9aa6c0"), (0.22, "#e0a860")):
        p.ellwash(cx + sx * w, h * 0.32, 15, 8, "#4a4438", 0.7, 1)
        p.ellwash(cx + sx * w + 3, h * 0.32 + 2, 10, 5, col, 0.6, 1)
        p.ring(cx + sx * w, h * 0.32, 15, 8, 1.6, 0.85)


def draw_ink_stone_washed(p):
    w, h = p.w, p.h
    pts = [(8, h * 0.45), (w * 0.2, 10), (w * 0.8, 8), (w - 6, h * 0.4), (w * 0.85, h - 8), (w * 0.15, h - 8)]
    p.shadow(pts, 0.3, 3, dx=5, dy=4)
    p.fill(smooth_d(pts), "#1f2226", 0.96)
    p.ellwash(w * 0.45, h * 0.45, w * 0.28, h * 0.22, "#50606a", 0.7, 2)
    p.ellwash(w * 0.35, h * 0.32, w * 0.14, h * 0.08, "#ffffff", 0.55, 1.5)
    p.outline(pts, 1.8, 0.9)
    for x in (w * 0.25, w * 0.55, w * 0.8):
        p.ellwash(x, h * 0.85, 3, 2, "#bfe0e4", 0.8, 0.5)


def mill_base(p, w, h):
    cx = w / 2
    p.shadow(ellipse_pts(cx, h * 0.74, w * 0.46, h * 0.18, 16), 0.25, 6, dx=10, dy=6)
    # drum pedestal
    p.fill(poly_d([(cx - w * 0.34, h * 0.62), (cx + w * 0.34, h * 0.62), (cx + w * 0.3, h - 6), (cx - w * 0.3, h - 6)]), STONE, 0.95)
    p.fill(poly_d([(cx - w * 0.34, h * 0.62), (cx + w * 0.34, h * 0.62), (cx + w * 0.3, h - 6), (cx - w * 0.3, h - 6)]),
           p.lin(cx - w * 0.34, 0, cx + w * 0.34, 0, [(0, "#ffffff", 0.3), (1, "#2e2820", 0.35)]))
    p.outline([(cx - w * 0.34, h * 0.62), (cx - w * 0.3, h - 6), (cx + w * 0.3, h - 6), (cx + w * 0.34, h * 0.62)], 2.4, closed=False)
    # lower stone with the spout and the groove of powder
    p.fill(smooth_d(ellipse_pts(cx, h * 0.62, w * 0.44, h * 0.12, 20)), "#a9a294")
    p.ring(cx, h * 0.62, w * 0.44, h * 0.12, 2.4)
    p.fill(poly_d([(w * 0.9, h * 0.6), (w - 2, h * 0.64), (w * 0.93, h * 0.7)]), "#a9a294")
    p.outline([(w * 0.9, h * 0.6), (w - 2, h * 0.64), (w * 0.93, h * 0.7)], 1.8, closed=False)
    p.ellwash(cx + w * 0.2, h * 0.66, 10, 3, "#e8d8a8", 0.8, 1)


def draw_mill(p):
    mill_base(p, p.w, p.h)
    draw_mill_top(p, standalone=False)


def draw_mill_top(p, standalone=True):
    """The upper stone (turned by the mill animation), a hopper hole with beans and a wooden handle."""
    w, h = p.w, p.h
    cx, cy = w / 2, h * 0.5
    top = ellipse_pts(cx, cy, w * 0.4, h * 0.13, 20)
    p.fill(poly_d([(cx - w * 0.4, cy), (cx + w * 0.4, cy), (cx + w * 0.4, cy + h * 0.1), (cx - w * 0.4, cy + h * 0.1)]), "#9c9588")
    p.fill(smooth_d([(x, y + h * 0.1) for x, y in top]), "#9c9588")
    p.stroke([(cx - w * 0.4, cy), (cx - w * 0.4, cy + h * 0.1), (cx, cy + h * 0.23), (cx + w * 0.4, cy + h * 0.1), (cx + w * 0.4, cy)], 2.4)
    p.fill(smooth_d(top), STONE_PALE)
    p.fill(smooth_d(top), p.lin(cx - w * 0.4, 0, cx + w * 0.4, 0, [(0, "#ffffff", 0.4), (1, "#5a5040", 0.25)]))
    p.ring(cx, cy, w * 0.4, h * 0.13, 2.4)
    p.ellwash(cx - w * 0.1, cy, 10, 4, "#3a3026", 0.85, 0.5)
    p.dots(cx - w * 0.1, cy - 1, 7, 6, 1.6, "#c8a060", 0.95)
    # handle standing up at the right of the upper stone
    hx = cx + w * 0.28
    p.fill(poly_d([(hx - 4, cy - 2), (hx + 4, cy - 2), (hx + 6, cy - h * 0.4), (hx - 2, cy - h * 0.4)]), WOOD, 0.95)
    p.outline([(hx - 4, cy - 2), (hx - 2, cy - h * 0.4), (hx + 6, cy - h * 0.4), (hx + 4, cy - 2)], 1.8, closed=False)


def draw_blank_wall(p):
    """A patch of clean white wall with a faint outline of where a window could be painted."""
    w, h = p.w, p.h
    p.fill(poly_d(rect_pts(20, 16, w - 40, h - 32)), "#fdfaf2", 0.75, 3)
    p.glow(w * 0.42, h * 0.42, w * 0.4, "#fffbe8", 0.4)
    p.outline(rect_pts(18, 14, w - 36, h - 28), 1.4, 0.35, gap=0.3)
    for (x1, y1, x2, y2) in [(36, 30, w - 40, 28), (w - 36, 32, w - 34, h - 30), (w - 38, h - 28, 36, h - 26), (34, h - 30, 36, 30)]:
        p.line(x1, y1, x2, y2, 1.0, op=0.18, jitter=0.6)


def lattice(p, x, y, w, h, cols=3, rows=2, open_frac=0.0):
    """A carved window: frame, six panes with a cracked-ice lattice; open_frac swings panes aside."""
    p.shadow(rect_pts(x, y, w, h), 0.2, 4, dx=6, dy=6)
    p.fill(poly_d(rect_pts(x, y, w, h)), "#7a4a2a", 0.92)
    pw, ph = (w - 16) / cols, (h - 16) / rows
    for r in range(rows):
        for c in range(cols):
            px, py = x + 8 + c * pw, y + 8 + r * ph
            if open_frac > 0:
                # the pane folds to a narrow strip, showing the bright garden behind
                p.fill(poly_d(rect_pts(px + 2, py + 2, pw - 4, ph - 4)), "#cfe6d8")
                p.glow(px + pw / 2, py + ph / 2, pw * 0.7, "#fff4c8", 0.8)
                p.leaf(px + pw * 0.3, py + ph * 0.8, 14, -1.0, 0.4, GOLDGREEN, 0.7)
                sw = (pw - 4) * (1 - open_frac) + 4
                p.fill(poly_d(rect_pts(px + 2, py + 2, sw, ph - 4)), "#f3ead4", 0.95)
                p.outline(rect_pts(px + 2, py + 2, sw, ph - 4), 1.2, 0.75)
            else:
                p.fill(poly_d(rect_pts(px + 2, py + 2, pw - 4, ph - 4)), "#f8f0dc")
                p.glow(px + pw * 0.4, py + ph * 0.4, pw * 0.6, "#fff6d8", 0.6)
                for _ in range(4):
                    ax, ay = p.rng.uniform(px + 4, px + pw - 4), py + 3
                    bx, by = p.rng.uniform(px + 4, px + pw - 4), py + ph - 3
                    p.line(ax, ay, bx, by, 1.6, op=0.75, color="#5a3a26")
                p.line(px + 3, py + ph / 2 + p.rng.uniform(-6, 6), px + pw - 3, py + ph / 2 + p.rng.uniform(-6, 6), 1.6,
                       op=0.75, color="#5a3a26")
    p.outline(rect_pts(x, y, w, h), 3)
    p.outline(rect_pts(x + 7, y + 7, w - 14, h - 14), 1.6, 0.7)
    # a cinnabar sill
    p.fill(poly_d(rect_pts(x - 8, y + h - 2, w + 16, 10)), CINNABAR, 0.9)
    p.outline(rect_pts(x - 8, y + h - 2, w + 16, 10), 1.8)


def draw_window(p, open_frac=0.0):
    w, h = p.w, p.h
    lattice(p, 24, 16, w - 48, h - 44, 3, 2, open_frac)


def draw_white_flower(p):
    w, h = p.w, p.h
    stem(p, [(w * 0.5, h - 2), (w * 0.46, h * 0.6), (w * 0.52, h * 0.32)])
    p.leaf(w * 0.48, h * 0.7, 16, -2.6, 0.4, "#7f9a4a", 0.85)
    p.leaf(w * 0.48, h * 0.62, 14, -0.5, 0.4, "#7f9a4a", 0.85)
    p.glow(w * 0.52, h * 0.3, 22, "#fff8e0", 0.5)
    flower(p, w * 0.52, h * 0.28, 15, "#ffffff", "#e8c048", 5, 1.6)


def draw_fragment(p):
    p.ellwash(p.w / 2, p.h / 2, p.w * 0.45, p.h * 0.42, "#2a1e12", 0.5, 3)  # the dark of the hollow behind it
    fragment(p, 8, 10, p.w - 16, p.h - 20)


def draw_memory(p):
    """Memory: grandmother writing at the table, a fox cub asleep on her feet (faded, warm)."""
    p.paper("#f1e2c4", "#a0804e", 0.5)
    p.rectwash(0, 0, p.w, 300, "#f3d9a0", 0.35, 30)
    p.glow(380, 200, 420, "#ffe6b0", 0.55)
    # the veranda and table
    p.fill(poly_d([(0, 430), (1136, 410), (1136, 640), (0, 640)]), "#c8b48e", 0.6, 4)
    p.stroke([(0, 432), (600, 420), (1136, 410)], 3, op=0.6)
    tx, ty = 470, 370
    p.fill(poly_d([(tx - 250, ty), (tx + 250, ty - 6), (tx + 270, ty + 24), (tx - 260, ty + 30)]), "#9a6440", 0.85, 1)
    p.outline([(tx - 250, ty), (tx + 250, ty - 6), (tx + 270, ty + 24), (tx - 260, ty + 30)], 3)
    for x in (tx - 230, tx + 240):
        p.line(x, ty + 30, x + 4, ty + 150, 6, op=0.85)
    p.fill(poly_d([(tx - 80, ty - 4), (tx + 120, ty - 8), (tx + 126, ty + 12), (tx - 76, ty + 14)]), "#fbf6ea")
    for k in range(4):
        p.line(tx + 90 - k * 40, ty - 2, tx + 84 - k * 40, ty + 10, 3, op=0.7)
    # grandmother kneeling behind the table, writing
    gx, gy = 560, 230
    robe = [(gx - 90, ty + 4), (gx - 70, gy + 60), (gx - 30, gy + 30), (gx + 30, gy + 30), (gx + 80, gy + 70), (gx + 100, ty + 4)]
    p.fill(smooth_d(robe), "#9a968e", 0.85, 1.5)
    p.fill(smooth_d(robe), p.lin(gx - 90, 0, gx + 100, 0, [(0, "#ffffff", 0.25), (1, "#3a3630", 0.3)]))
    p.stroke([(gx - 90, ty + 2), (gx - 70, gy + 60), (gx - 30, gy + 32)], 4)
    p.stroke([(gx + 30, gy + 32), (gx + 80, gy + 70), (gx + 100, ty + 2)], 4.5)
    p.stroke([(gx - 10, gy + 36), (gx + 6, gy + 90), (gx - 4, ty)], 2, op=0.6)
    face(p, gx, gy, 30, old=True)
    # her arm and the brush
    p.stroke([(gx + 40, gy + 70), (gx + 10, gy + 120), (gx - 40, ty - 14)], 12, op=0.35, color="#6a665e")
    p.stroke([(gx + 40, gy + 70), (gx + 10, gy + 120), (gx - 40, ty - 14)], 2.6)
    p.line(gx - 40, ty - 14, gx - 56, ty - 60, 2.6, color="#7a4a2a")
    # the fox cub asleep by her, in front of the table
    fox_cub(p, 700, 500, 1.25)
    # memory vignette: everything fades into warm paper at the edges
    g = p.rad(568, 330, 620, [(0, "#f6ead0", 0), (0.7, "#f6ead0", 0.2), (1, "#f6ead0", 0.95)])
    p.add(f'<rect width="{p.w}" height="{p.h}" fill="{g}"/>')
    p.grain()


# ---- pop-ups -------------------------------------------------------------------------------------

def draw_pop_tree_bg(p):
    """The ground under the tree, close: roots, moss and bare earth where the leaves lie."""
    popup_frame(p, "#d8c8a0")
    w, h = p.w, p.h
    p.rectwash(30, 30, w - 60, h - 60, "#b89a6a", 0.4, 10)
    p.ellwash(w * 0.55, h * 0.55, w * 0.4, h * 0.32, "#7a5c38", 0.3, 20)
    for sx, sy, ex, ey in [(24, 90, 260, 150), (w - 26, 70, w * 0.6, 170), (40, h - 60, 220, h - 130)]:
        p.stroke([(sx, sy), ((sx + ex) / 2, (sy + ey) / 2 - 16), (ex, ey)], 22, op=0.35, color="#6a4a2a", taper=(0.05, 0.9))
        p.stroke([(sx, sy), ((sx + ex) / 2, (sy + ey) / 2 - 16), (ex, ey)], 3, op=0.8, taper=(0.05, 0.9))
    for _ in range(16):
        p.ellwash(p.rng.uniform(40, w - 40), p.rng.uniform(40, h - 40), p.rng.uniform(14, 30), p.rng.uniform(6, 12), "#6f8a44", 0.22, 5)
    p.dots(w / 2, h / 2, min(w, h) * 0.45, 60, 1.4, "#4a3420", 0.45)
    p.light_from_upper_left(0.2)


def draw_pop_leaf(p, k):
    w, h = p.w, p.h
    col = ["#c8a23a", "#d4882e", "#b9b04a", "#a8683a"][k % 4]
    ang = [0.3, -0.5, 1.2, 2.4][k % 4]
    cx, cy = w / 2, h / 2
    L = w * 0.8
    x0, y0 = cx - math.cos(ang) * L / 2, cy - math.sin(ang) * L / 2
    pts = []
    for i in range(11):
        t = i / 10
        wv = math.sin(t * math.pi) ** 0.8 * L * 0.22
        pts.append((t * L, wv))
    pts += [(x, -y) for x, y in pts[-2:0:-1]]
    c, s = math.cos(ang), math.sin(ang)
    tp = [(x0 + x * c - y * s, y0 + x * s + y * c) for x, y in pts]
    p.shadow(tp, 0.25, 2, dx=3, dy=3)
    p.fill(smooth_d(tp), col, 0.95, 0.3)
    p.fill(smooth_d(tp), p.lin(0, 0, w, h, [(0, "#fff4c0", 0.35), (1, "#4a2a10", 0.3)]))
    p.stroke(tp[:11], 1.4, op=0.7)
    p.stroke([(x0, y0), (cx, cy), (x0 + L * c, y0 + L * s)], 1.8, op=0.8, taper=(0.05, 0.6))
    for t in (0.3, 0.5, 0.7):
        bx, by = x0 + L * t * c, y0 + L * t * s
        p.line(bx, by, bx + (c * 0.5 - s) * L * 0.16, by + (s * 0.5 + c) * L * 0.16, 0.9, op=0.5)
        p.line(bx, by, bx + (c * 0.5 + s) * L * 0.16, by + (s * 0.5 - c) * L * 0.16, 0.9, op=0.5)


def draw_key(p):
    """A bronze key lying on the earth."""
    w, h = p.w, p.h
    cy = h / 2
    p.shadow(rect_pts(10, cy - 6, w - 16, 12), 0.3, 2.5, dx=3, dy=4)
    ring = ellipse_pts(16, cy, 11, 11, 16)
    p.fill(smooth_d(ring), "#b98a3a")
    p.ellwash(16, cy, 5, 5, "#5a4020", 0.95, 0.3)
    p.ring(16, cy, 11, 11, 2.2)
    p.fill(poly_d(rect_pts(26, cy - 3, w - 36, 6)), "#c8963e")
    p.fill(poly_d([(w - 22, cy + 2), (w - 10, cy + 2), (w - 10, cy + 14), (w - 16, cy + 14), (w - 16, cy + 9), (w - 22, cy + 9)]), "#b98a3a")
    p.line(26, cy - 3, w - 10, cy - 3, 1.8)
    p.line(26, cy + 3, w - 22, cy + 3, 1.8)
    p.outline([(w - 22, cy + 3), (w - 22, cy + 10), (w - 16, cy + 10), (w - 16, cy + 14), (w - 10, cy + 14), (w - 10, cy - 3)], 1.6,
              closed=False)
    p.line(22, cy - 4, w * 0.6, cy - 3, 1.6, op=0.6, color="#ffe8a8")
    p.glow(w * 0.4, cy, w * 0.4, "#fff0b0", 0.25)


def draw_pop_table_bg(p):
    """The writing table top from above: dark wood, a felt under the paper place, brush stand."""
    popup_frame(p, "#c9b08a", "#8f5c3a", 20)
    w, h = p.w, p.h
    p.fill(poly_d(rect_pts(20, 20, w - 40, h - 40)), p.lin(0, 20, w, h, [(0, "#ffe2b8", 0.35), (1, "#2a160a", 0.45)]))
    for k in range(9):
        y = 40 + k * (h - 80) / 8 + p.rng.uniform(-6, 6)
        p.stroke([(24, y), (w * 0.4, y + p.rng.uniform(-8, 8)), (w - 24, y + p.rng.uniform(-6, 6))], 1.4, op=0.25,
                 color="#2a160a", jitter=0.5)
    # felt for the paper (m_XuanZhiImage at (80, 0) 360x240 -> left 270, top 130)
    felt = rect_pts(w / 2 + 80 - 200, h / 2 - 140, 400, 280)
    p.fill(poly_d(felt), "#3a3d4a", 0.85, 1)
    p.outline(felt, 1.6, 0.6)
    # a faint ring where the ink stone sits (m_YanTaiImage at (-200, -40))
    p.ellwash(w / 2 - 200, h / 2 + 40, 76, 50, "#1a0e06", 0.3, 6)
    # brush stand at the top left, a seal at the bottom left
    bx, by = 110, 90
    p.fill(poly_d(rect_pts(bx - 40, by - 16, 80, 32)), "#5a3a26", 0.95)
    p.outline(rect_pts(bx - 40, by - 16, 80, 32), 2)
    for k in range(4):
        p.line(bx - 28 + k * 18, by - 12, bx - 30 + k * 18, by - 70, 3, op=0.9, color="#caa070")
        p.stroke([(bx - 30 + k * 18, by - 70), (bx - 30 + k * 18, by - 84)], 5, taper=(0.1, 0.9))
    p.fill(poly_d(rect_pts(70, h - 110, 40, 40)), CINNABAR, 0.95)
    p.outline(rect_pts(70, h - 110, 40, 40), 2)
    p.line(80, h - 100, 100, h - 80, 2.2, op=0.5, color="#fbe0d0")
    p.light_from_upper_left(0.18)


def ink_stone(p, x, y, w, h, wet=0.0):
    """An ink stone from above: a rounded slab with a well; wet > 0 fills the well with black ink."""
    pts = smooth_d(ellipse_pts(x + w / 2, y + h / 2, w / 2 - 2, h / 2 - 2, 16))
    p.shadow(ellipse_pts(x + w / 2, y + h / 2, w / 2 - 2, h / 2 - 2, 16), 0.35, 4, dx=6, dy=6)
    p.fill(pts, "#2a2d31")
    p.fill(pts, p.lin(x, y, x + w, y + h, [(0, "#8a98a0", 0.5), (1, "#000000", 0.2)]))
    p.ellwash(x + w * 0.55, y + h * 0.55, w * 0.32, h * 0.28, "#15171a", 0.9, 1)
    p.ellwash(x + w * 0.22, y + h * 0.42, w * 0.1, h * 0.2, "#0a0a0c", 0.95, 0.8)
    if wet:
        p.ellwash(x + w * 0.22, y + h * 0.42, w * 0.09, h * 0.18, "#000000", 1, 0.5)
        p.ellwash(x + w * 0.2, y + h * 0.36, w * 0.03, h * 0.05, "#ffffff", 0.6, 0.5)
        p.ellwash(x + w * 0.55, y + h * 0.55, w * 0.26, h * 0.2, "#050505", 0.7 * wet, 2)
    p.ring(x + w / 2, y + h / 2, w / 2 - 2, h / 2 - 2, 2.2)
    p.ellwash(x + w * 0.35, y + h * 0.25, w * 0.22, h * 0.08, "#ffffff", 0.25, 2)


def draw_pop_inkstone(p):
    ink_stone(p, 4, 4, p.w - 8, p.h - 8)


def draw_pop_grind(p):
    """The ink stick standing on the stone, ink pooled (the grinding picture)."""
    ink_stone(p, 4, 4, p.w - 8, p.h - 8, wet=1.0)
    x, y = p.w * 0.55, p.h * 0.45
    stick = [(x - 9, y - 40), (x + 9, y - 44), (x + 12, y + 6), (x - 6, y + 10)]
    p.shadow(stick, 0.3, 3, dx=6, dy=4)
    p.fill(poly_d(stick), "#141414")
    p.fill(poly_d([(x - 9, y - 40), (x + 9, y - 44), (x + 10, y - 28), (x - 8, y - 24)]), "#c8a040", 0.9)
    p.outline(stick, 1.6)
    p.curve([(x - 20, y + 14), (x + 2, y + 22), (x + 26, y + 12)], 1.4, op=0.6, color="#ffffff")


def draw_pop_paper(p, written=False):
    """The rice paper laid on the felt; written=True shows the brushed lines (no real letters)."""
    w, h = p.w, p.h
    sheet = rect_pts(6, 6, w - 12, h - 12)
    p.shadow(sheet, 0.25, 4, dx=5, dy=5)
    p.fill(poly_d(sheet), "#fbf6ea")
    p.grain(6, 6, w - 12, h - 12, 0.6)
    p.outline(sheet, 1.2, 0.4)
    if written:
        cols = 5
        for c in range(cols):
            x = w - 40 - c * (w - 70) / (cols - 1)
            y = 24
            while y < h - 40:
                kind = p.rng.random()
                s = p.rng.uniform(16, 24)
                if kind < 0.35:
                    p.line(x - s / 2, y, x + s / 2, y - 2, 3.6)
                    p.line(x, y - 6, x + 1, y + s, 3.2)
                elif kind < 0.7:
                    p.curve([(x - s / 2, y), (x, y + s * 0.3), (x + s / 2, y + s * 0.1)], 3.4)
                    p.dots(x, y + s * 0.6, 2, 1, 2.2, INK, 0.9)
                else:
                    p.curve([(x + s / 2, y - 4), (x - s / 3, y + s * 0.4), (x + s / 2, y + s * 0.8)], 3.2)
                y += s + p.rng.uniform(8, 14)
        p.fill(poly_d(rect_pts(22, h - 50, 22, 22)), CINNABAR, 0.9)


def draw_weight(p):
    """A wooden paper weight, a long bar with a carved ridge."""
    w, h = p.w, p.h
    bar = rect_pts(8, 6, w - 16, h - 12)
    p.shadow(bar, 0.35, 3, dx=5, dy=4)
    p.fill(poly_d(bar), "#6a4028")
    p.fill(poly_d(bar), p.lin(8, 0, w - 8, 0, [(0, "#ffd8b0", 0.4), (1, "#1a0a04", 0.4)]))
    p.line(w / 2, 14, w / 2, h - 14, 1.6, op=0.6, color="#2a140a")
    p.outline(bar, 2)
    p.ellwash(w / 2, h * 0.25, 5, 9, "#6fa58c", 0.9, 0.5)


def draw_drawer_brush(p):
    """A brush lying in the opened table drawer."""
    w, h = p.w, p.h
    p.fill(poly_d(rect_pts(4, 4, w - 8, h - 8)), "#5a3a26")
    p.fill(poly_d(rect_pts(10, 10, w - 20, h - 20)), "#2e1c10")
    p.outline(rect_pts(4, 4, w - 8, h - 8), 2.2)
    p.line(18, h / 2 + 2, w - 40, h / 2 - 2, 4, color="#b98a4a", op=0.95)
    p.stroke([(w - 42, h / 2 - 2), (w - 28, h / 2 - 3), (w - 16, h / 2 - 2)], 7, taper=(0.15, 0.95))
    p.line(18, h / 2 + 2, 36, h / 2 + 1, 4.4, color=INK)


def draw_pop_chess_bg(p):
    """The stone chess table close up: a grid, the moon hollow left and the sun hollow right."""
    popup_frame(p, "#cfc6b4", "#dcd6c8", 20)
    w, h = p.w, p.h
    cx, cy = w / 2, h / 2
    p.fill(poly_d(rect_pts(20, 20, w - 40, h - 40)), p.lin(0, 0, w, h, [(0, "#ffffff", 0.35), (1, "#5a5040", 0.3)]))
    for k in range(9):
        x = cx - 200 + k * 50
        p.line(x, cy - 120, x, cy + 100, 1.1, op=0.35)
    for k in range(5):
        y = cy - 120 + k * 55
        p.line(cx - 200, y, cx + 200, y, 1.1, op=0.35)
    for sx, glyph in ((-120, "moon"), (120, "sun")):
        hx = cx + sx
        p.ellwash(hx + 4, cy + 4, 46, 46, "#3a3428", 0.35, 4)
        p.fill(smooth_d(ellipse_pts(hx, cy, 44, 44, 24)), "#8a8272")
        p.fill(smooth_d(ellipse_pts(hx, cy, 44, 44, 24)), p.lin(hx - 44, cy - 44, hx + 44, cy + 44,
                                                                [(0, "#1a1510", 0.45), (1, "#ffffff", 0.25)]))
        p.ring(hx, cy, 44, 44, 2.8)
        # the engraved sign above each hollow
        if glyph == "moon":
            p.stroke([(hx - 12, cy - 86), (hx - 20, cy - 70), (hx - 10, cy - 56), (hx + 4, cy - 54)], 4, color="#4a5a7a")
            p.stroke([(hx - 12, cy - 86), (hx - 4, cy - 72), (hx + 4, cy - 54)], 2, color="#4a5a7a", op=0.7)
        else:
            p.ring(hx, cy - 70, 12, 12, 3, 0.9)
            p.ellwash(hx, cy - 70, 10, 10, "#e0a860", 0.8, 1)
            for a in range(8):
                t = a * math.pi / 4
                p.line(hx + math.cos(t) * 16, cy - 70 + math.sin(t) * 16, hx + math.cos(t) * 24, cy - 70 + math.sin(t) * 24, 2.2)
    p.light_from_upper_left(0.2)


def draw_pop_chess_paper(p):
    """A folded paper revealed under the board."""
    w, h = p.w, p.h
    p.fill(poly_d(rect_pts(4, 4, w - 8, h - 8)), "#3a3428", 0.6, 3)
    sheet = [(24, 14), (w - 30, 10), (w - 20, h - 16), (20, h - 12)]
    p.shadow(sheet, 0.3, 3)
    p.fill(poly_d(sheet), "#f6efdc")
    p.line(w / 2, 12, w / 2 + 2, h - 14, 1.2, op=0.4)
    for k in range(3):
        p.line(40, 26 + k * 14, w / 2 - 16, 24 + k * 14, 2, op=0.6)
    p.outline(sheet, 1.6)
    p.glow(w / 2, h / 2, w * 0.5, "#fff4c0", 0.3)


def draw_panel_tree_bg(p):
    """Looking up into the crown: branches against a pale gold sky."""
    p.paper("#f4ead0", "#b9a06a", 0.35)
    p.rectwash(0, 0, p.w, p.h, "#f8e8b8", 0.4, 20)
    p.glow(260, 120, 420, "#fff8e0", 0.8)
    for (pts, w) in [([(560, 660), (540, 480), (500, 330), (420, 220), (300, 120), (120, 60)], 30),
                     ([(540, 470), (640, 360), (780, 280), (960, 220), (1160, 200)], 22),
                     ([(500, 340), (560, 220), (620, 100), (660, -10)], 16),
                     ([(420, 230), (330, 260), (200, 300), (40, 330)], 12)]:
        p.stroke(pts, w * 1.6, op=0.8, color="#6a4a2a", taper=(0.02, 0.9))
        p.stroke([(x - w * 0.5, y) for x, y in pts], w * 0.3, op=0.9, taper=(0.02, 0.9))
        p.stroke([(x + w * 0.6, y + 2) for x, y in pts], w * 0.5, op=0.9, taper=(0.02, 0.9))
        p.stroke([(x - w * 0.2, y - 2) for x, y in pts], w * 0.3, op=0.3, color="#fff0d0", taper=(0.05, 0.9))
    for (cx, cy, rx, ry) in [(180, 90, 230, 110), (920, 140, 260, 120), (640, 40, 300, 80), (80, 380, 160, 100),
                             (1060, 420, 160, 120)]:
        crown(p, cx, cy, rx, ry, 16)
    # the bow rest at the bottom (Btn_SetBow at (0, -230) 160x120 -> around x 568, y 550)
    p.fill(poly_d([(420, 600), (716, 600), (736, 640), (400, 640)]), "#b89a6a", 0.8, 2)
    p.light_from_upper_left(0.18)
    p.grain()


def draw_bow_rest(p):
    """A wooden stand with two forks where the bow is laid."""
    w, h = p.w, p.h
    p.shadow(rect_pts(20, h - 30, w - 40, 20), 0.3, 4)
    p.fill(poly_d(rect_pts(14, h - 32, w - 28, 20)), WOOD)
    p.outline(rect_pts(14, h - 32, w - 28, 20), 2.2)
    for x in (40, w - 40):
        p.fill(poly_d(rect_pts(x - 6, h * 0.3, 12, h * 0.7 - 30)), WOOD_DARK)
        p.outline(rect_pts(x - 6, h * 0.3, 12, h * 0.7 - 30), 1.8, gap=0.2)
        p.stroke([(x - 16, h * 0.1), (x - 6, h * 0.3 + 4), (x, h * 0.34), (x + 6, h * 0.3 + 4), (x + 16, h * 0.1)], 4)
    p.glow(w / 2, h * 0.35, w * 0.45, "#fff0c0", 0.3)


def draw_fallen_bird(p):
    w, h = p.w, p.h
    p.ellwash(w / 2 + 6, h * 0.75, w * 0.4, h * 0.1, "#3a2c20", 0.3, 4)
    paper_bird(p, w / 2, h * 0.5, 1.1, 1)


def draw_flying_bird(p, wing):
    paper_bird(p, p.w / 2, p.h / 2, 1.0, wing)


def register(reg):
    reg.notes[M] = NOTES
    A = reg.add
    A(M, "scene", "Bg", "m2_bg", 1136, 640, draw_bg)
    A(M, "scene", "Btn_GoToMission_Mission1", "m2_go_Mission1", 120, 260, draw_moon_gate)
    A(M, "scene", "Btn_GoToMission_Mission3", "m2_go_Mission3", 90, 220, draw_path)
    A(M, "scene", "Btn_GoToMission_Mission5", "m2_go_Mission5", 200, 120, draw_back_gate_open)
    A(M, "scene", "Btn_Open(Pop2_Table)", "m2_open_Pop2_Table", 240, 120, draw_table)
    A(M, "scene", "Btn_Open(Pop2_Tree)", "m2_open_Pop2_Tree", 220, 90, draw_leaf_heap)
    A(M, "scene", "Btn_Open(Panel2_Tree)", "m2_open_Panel2_Tree", 260, 200, draw_crown_bird)
    A(M, "scene", "Btn_Open(Pop2_Table2)", "m2_open_Pop2_Table2", 170, 110, draw_chess_table)
    reg.null(M, "scene", "CleanM1YanTai")
    A(M, "scene", "GetM2YanTai", "m2_GetM2YanTai", 80, 50, draw_ink_stone_washed)
    A(M, "scene", "MillM2BeanPowder", "m2_MillM2BeanPowder", 130, 130, lambda p: mill_base(p, p.w, p.h))
    A(M, "scene", None, "m2_MillM2BeanPowder_rotate", 130, 130, draw_mill_top)
    A(M, "scene", "PaintM2Window", "m2_PaintM2Window", 200, 150, draw_blank_wall)
    A(M, "scene", None, "m2_PaintM2Window_painted", 200, 150, draw_window)
    A(M, "scene", None, "m2_PaintM2Window_open", 200, 150, lambda p: draw_window(p, 0.8))
    A(M, "scene", "GetM2FlowerWhite", "m2_GetM2FlowerWhite", 50, 70, draw_white_flower)
    A(M, "scene", "GetJigsaw1Part10", "m2_GetJigsaw1Part10", 50, 50, draw_fragment)
    A(M, "scene", "m_MemoryBg", "m2_MemoryBg", 1136, 640, draw_memory)
    reg.frame_set("Mission2/MillM2BeanPowder (m_MillRotate, the upper stone)", ["m2_MillM2BeanPowder_rotate"])
    reg.frame_set("Mission2/PaintM2Window (blank, painted, panes open)",
                  ["m2_PaintM2Window", "m2_PaintM2Window_painted", "m2_PaintM2Window_open"])

    P = "Pop2_Tree"
    A(M, P, "Bg", "m2_pop_Pop2_Tree_bg", 640, 460, draw_pop_tree_bg)
    leaves = []
    for k in range(4):
        n = f"m2_pop_Pop2_Tree_leaf_{k + 1}"
        leaves.append(n)
        A(M, P, "Leaves" if k == 0 else None, n, 64, 64, lambda p, k=k: draw_pop_leaf(p, k))
    reg.frame_set("Pop2_Tree/Leaves (four leaf shapes to scatter)", leaves)
    A(M, P, "GetM2Key", "m2_pop_Pop2_Tree_GetM2Key", 70, 40, draw_key)

    P = "Pop2_Table"
    A(M, P, "Bg", "m2_pop_Pop2_Table_bg", 760, 500, draw_pop_table_bg)
    A(M, P, "m_YanTaiImage", "m2_pop_Pop2_Table_YanTaiImage", 140, 90, draw_pop_inkstone)
    A(M, P, "m_XuanZhiImage", "m2_pop_Pop2_Table_XuanZhiImage", 360, 240, draw_pop_paper)
    A(M, P, "m_LeftWeightImage", "m2_pop_Pop2_Table_Weight", 40, 220, draw_weight)
    A(M, P, "m_RightWeightImage", "m2_pop_Pop2_Table_Weight", 40, 220, draw_weight)
    A(M, P, "SetM3InkStick", "m2_pop_Pop2_Table_SetM3InkStick", 140, 90, draw_pop_grind)
    A(M, P, "DrawM2Paint", "m2_pop_Pop2_Table_DrawM2Paint", 300, 200, lambda p: draw_pop_paper(p, True))
    A(M, P, "GetM2Pen", "m2_pop_Pop2_Table_GetM2Pen", 120, 50, draw_drawer_brush)

    P = "Pop2_Table2"
    A(M, P, "Bg", "m2_pop_Pop2_Table2_bg", 520, 420, draw_pop_chess_bg)
    reg.null(M, P, "Slot0")
    reg.null(M, P, "Slot1")
    A(M, P, "Btn_GetPaper", "m2_pop_Pop2_Table2_GetPaper", 200, 80, draw_pop_chess_paper)

    P = "Panel2_Tree"
    A(M, P, "Bg", "m2_panel_Panel2_Tree_bg", 1136, 640, draw_panel_tree_bg)
    reg.null(M, P, "Sky")
    A(M, P, "Btn_SetBow", "m2_panel_Panel2_Tree_SetBow", 160, 120, draw_bow_rest)
    A(M, P, "GetM2Bird", "m2_panel_Panel2_Tree_GetM2Bird", 90, 70, draw_fallen_bird)
    birds = []
    for k in range(3):
        n = f"m2_panel_Panel2_Tree_bird_{k + 1}"
        birds.append(n)
        A(M, P, None, n, 90, 70, lambda p, k=k: draw_flying_bird(p, k))
    reg.frame_set("Panel2_Tree/the flitting paper bird", birds)
