"""Big pictures (560x420) of the clue items: what the bag's big view shows."""
import math

from inkart import (brush, dry, outline, wash, flat, highlight, dot, grain, paper, mix,
                    ellipse_pts, rrect_pts, rotate, move, scale, smooth_d, poly_d, torn, INK)
import items as it

PICTURES = {}
W, H = 560, 420


def big(name):
    def deco(fn):
        PICTURES[name] = (fn, "big item pictures", W, H, "items")
        return fn
    return deco


def sheet(d, tint="#f3e8d0", margin=20):
    pts = torn([(margin, margin), (W - margin, margin - 4), (W - margin + 2, H - margin), (margin - 2, H - margin + 2)], 2, d.rng, step=9)
    return paper(d, pts, base=tint, edge="#c8b086", grain_strength=0.35)


@big("M1Abacus_big")
def abacus_big(d):
    """The abacus: its four rods read 2, 3, 5, 6"""
    sheet(d, "#e8dcc0")
    it.abacus(d, 80, 70, 400, 280, (2, 3, 5, 6))


@big("M1YuZong_big")
def yuzong_big(d):
    """The jade pendant: five notches on its cord, each pointing at one drawer of the cabinet (5, 0, 1, 2, 7)"""
    sheet(d)
    it.jade_pendant(d, 400, 250, 3.2, notches=False)
    # five small cabinet diagrams along the cord, each with one drawer marked (drawers numbered 0-7,
    # four a row, top row first)
    for i, n in enumerate((5, 0, 1, 2, 7)):
        x0, y0 = 50 + i * 62, 90 + i * 8
        for c in range(8):
            cx, cy = x0 + (c % 4) * 12, y0 + (c // 4) * 14
            cell = [(cx, cy), (cx + 11, cy), (cx + 11, cy + 13), (cx, cy + 13)]
            flat(d, cell, INK if c == n else "#d8c8a4", 0.9 if c == n else 0.8, smooth=False)
            outline(d, cell, 1.0, op=0.7, parts=1)
        brush(d, [(x0 + 24, y0 + 30), (x0 + 24, y0 + 44)], 2, "#b23a2e", 0.9)
    brush(d, [(60, 140), (200, 150), (330, 146)], 3.5, "#b23a2e", 0.9)


@big("M2Table2Paper_big")
def table2paper_big(d):
    """The paper from the stone chess table: four signs of 8, 5, 6 and 7 strokes"""
    sheet(d)
    for i, n in enumerate((8, 5, 6, 7)):
        it.glyph(d, n, 110 + i * 115, 200, 34, 9)


@big("M3PoolBox_big")
def poolbox_big(d):
    """The pond box, big: tap it to open it on the butterfly painting"""
    g = d.radgrad([(0, "#fff4c8", 0.5), (1, "#fff4c8", 0)])
    d.add(f'<ellipse cx="280" cy="220" rx="260" ry="190" fill="url(#{g})"/>')
    with d.group('transform="translate(-60 -40) scale(5.2)"'):
        it.box(d, "#5a7a4a", lid="#7a9a5a", cx=60, cy=48, w=50, h=30)
        flat(d, ellipse_pts(54, 30, 10, 4, n=10), "#9ac0d8", 0.6, 0.5)
        brush(d, [(76, 22), (82, 30), (74, 34)], 1.6, "#4a7a3a", 0.8)
        # the clasp
        dot(d, 60, 52, 2.4, "#c9a040")


@big("M3Paint_big")
def paint_big(d):
    """The butterfly painting: five butterflies, red (dots), blue (waves), purple (diamonds), yellow (triangles), white (rings)"""
    sheet(d, "#f0e6d0")
    wash(d, [(40, 380), (120, 300), (200, 340), (300, 280), (420, 330), (520, 300), (520, 400), (40, 400)], "#8ab07a", 0.3, blur=6)
    for i, kind in enumerate(("red", "blue", "purple", "yellow", "white")):
        it.butterfly(d, 90 + i * 95, 180 + (i % 2) * 60, 2.4, kind)
    brush(d, [(30, 60), (120, 90), (200, 80)], 4, op=0.6)


@big("M7LampNote_big")
def lampnote_big(d):
    """The lighting slip: six lamps, the order of lighting shown by the number of dots under each"""
    sheet(d, "#ece0c4")
    order = (2, 3, 4, 5, 1, 0)
    for lamp in range(6):
        x = 70 + lamp * 84
        body = ellipse_pts(x, 170, 26, 38, n=16)
        wash(d, body, "#c8402e", 0.95, light="#f0a080", blur=0.3)
        outline(d, body, 2.6, parts=2)
        brush(d, [(x, 110), (x, 132)], 2.4)
        brush(d, [(x - 14, 132), (x + 14, 132)], 4, "#3a2a1a")
        brush(d, [(x - 14, 208), (x + 14, 208)], 4, "#3a2a1a")
        k = order.index(lamp) + 1
        for j in range(k):
            dot(d, x - 10 + (j % 3) * 10, 250 + (j // 3) * 14, 4.2, "#b23a2e")


@big("M8StringTip_big")
def stringtip_big(d):
    """The knotted thread: four knots, yellow (triangle), red (dot), blue (wave), green (cross), in that order"""
    sheet(d)
    pts = [(40, 170), (150, 230), (260, 160), (380, 250), (520, 190)]
    brush(d, pts, 6, "#8a7a6a", 0.95, taper=(0.05, 0.05))
    for i, kind in enumerate(("yellow", "red", "blue", "green")):
        p = it.catmull_at(pts, (i + 1) / 5)
        knot = ellipse_pts(p[0], p[1], 24, 22, n=14)
        wash(d, knot, it.COLOURS[kind], 0.97, blur=0.3)
        outline(d, knot, 3, parts=2)
        brush(d, [(p[0] - 14, p[1] - 6), (p[0] + 14, p[1] + 8)], 2, op=0.5)
        flat(d, ellipse_pts(p[0], p[1] + 62, 22, 22, n=14), "#fbf6ea", 0.9)
        it.symbol(d, kind, p[0], p[1] + 62, 12, INK)


@big("M10Book_big")
def book_big(d):
    """The spell manual: the five figures, each one unbroken cinnabar line on the 3x3 pad"""
    sheet(d, "#efe2c2")
    brush(d, [(280, 40), (280, 390)], 2.2, op=0.5)
    pos = [(70, 70), (220, 70), (370, 70), (145, 240), (300, 240)]
    pos = [(75, 80), (215, 80), (355, 80), (145, 250), (285, 250)]
    for i, (x, y) in enumerate(pos):
        x += 20 if x > 280 else 0
        frame = [(x - 16, y - 16), (x + 116, y - 16), (x + 116, y + 116), (x - 16, y + 116)]
        outline(d, frame, 1.6, op=0.5, parts=2)
        it.draw_figure(d, i, x, y, 50, 7)


@big("M11Paint_big")
def spinescroll_big(d):
    """The spine scroll: the 28 book spines in their order on the shelf (colour and mark per spine)"""
    sheet(d, "#eee2c6")
    cols = ["#8a4a3a", "#3a5a7a", "#6a7a4a", "#a88a4a", "#5a4a6a", "#7a6a5a", "#4a6a6a"]
    marks = ["red", "blue", "green", "yellow", "purple", "white", "red"]
    for i in range(28):
        x = 52 + i * 16.5
        h = 210 + ((i * 7) % 5) * 12
        sp = [(x, 330 - h), (x + 13, 330 - h), (x + 13, 330), (x, 330)]
        wash(d, sp, cols[(i * 3) % 7], 0.92, blur=0.3, smooth=False)
        outline(d, sp, 1.2, op=0.7, parts=1)
        flat(d, [(x + 2, 330 - h + 20), (x + 11, 330 - h + 20), (x + 11, 330 - h + 40), (x + 2, 330 - h + 40)], "#f0e2c0", 0.9, smooth=False)
        it.symbol(d, marks[(i * 5) % 7], x + 6.5, 330 - h + 30, 3.4, INK)
    brush(d, [(40, 332), (520, 332)], 5, "#6a4a2a")


@big("M11Book_big")
def pricking_big(d):
    """The pricking booklet: the fish painting's eight points 0-7, with 0, 5, 6 and 7 pricked"""
    sheet(d)
    with d.group('transform="translate(0 -20) scale(5)"'):
        it.fish(d, "#e8c0a0")
    pts = [(150, 230), (200, 196), (260, 186), (320, 196), (380, 212), (412, 168), (416, 282), (290, 290)]
    for i, (x, y) in enumerate(pts):
        pricked = i in (0, 5, 6, 7)
        outline(d, ellipse_pts(x, y, 12, 12, n=12), 2.4, "#b23a2e" if pricked else INK, 0.9, parts=1)
        if pricked:
            dot(d, x, y, 5, "#b23a2e")
        for j in range(i):
            dot(d, x - 10 + (j % 4) * 7, y + 22 + (j // 4) * 7, 2, "#5a4a36", 0.8)


@big("M11Music_big")
def score_big(d):
    """The zither score: fourteen notes, each a mark on one of the seven strings (0 0 4 4 5 5 4 3 3 2 2 1 1 0)"""
    sheet(d, "#efe4ca")
    notes = (0, 0, 4, 4, 5, 5, 4, 3, 3, 2, 2, 1, 1, 0)
    for s in range(7):
        y = 90 + s * 40
        brush(d, [(50, y), (510, y)], 1.4, "#7a5a3a", 0.55, taper=(0, 0))
        dot(d, 40, y, 4, "#7a5a3a")
    for i, n in enumerate(notes):
        x = 70 + i * 31
        y = 90 + n * 40
        dot(d, x, y, 9, "#b23a2e")
        brush(d, [(x, y - 14), (x + 2, y + 14)], 2, op=0.7)
