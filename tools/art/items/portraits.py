"""Dialogue portraits (300x360): half-length, facing right (toward the text), on a torn-paper oval."""
import math

from inkart import (brush, dry, outline, wash, flat, highlight, dot, grain, paper, mix,
                    ellipse_pts, rotate, move, scale, smooth_d, poly_d, torn, INK)

PICTURES = {}

SKIN = "#f4dcc6"
BLUSH = "#e99a8a"
RED = "#b23a2e"


def pic(name, w=300, h=360):
    def deco(fn):
        PICTURES[name] = (fn, "portraits", w, h, "portraits")
        return fn
    return deco


def oval(d, base="#efe3c8", seal=None):
    """The torn paper oval; with seal, a cinnabar seal colour laid over it. Returns its outline."""
    loop = ellipse_pts(150, 182, 136, 168, n=40)
    pts = torn(loop, 2.6, d.rng, step=4)
    dd = paper(d, pts, base=base, edge="#c8b086", grain_strength=0.4, shadow_op=0.3)
    if seal:
        c = d.clip(dd)
        g = d.radgrad([(0, "#c8463a", 0.95), (0.75, seal, 0.95), (1, "#7e1e16", 0.95)], cx=0.4, cy=0.35, r=0.75)
        d.add(f'<g clip-path="url(#{c})"><path d="{poly_d(torn(ellipse_pts(150, 182, 124, 156, n=36), 4, d.rng, step=5))}" '
              f'fill="url(#{g})" filter="url(#{d.blur(1.2)})"/></g>')
        # the seal paste is uneven: paper shows through in specks
        for _ in range(40):
            a = d.rng.uniform(0, math.tau)
            rr = d.rng.uniform(0.2, 1.0) ** 0.5
            x, y = 150 + math.cos(a) * 118 * rr, 182 + math.sin(a) * 150 * rr
            dot(d, x, y, d.rng.uniform(0.6, 2.2), "#efe3c8", d.rng.uniform(0.3, 0.7))
        grain(d, dd, 0.35, "#3a0c08", fibres=False)
    else:
        # a pale wash of sky behind the figure, light from the upper left
        c = d.clip(dd)
        g = d.radgrad([(0, "#ffffff", 0.5), (1, "#d6c7a4", 0.0)], cx=0.3, cy=0.25, r=0.8)
        d.add(f'<g clip-path="url(#{c})"><rect width="300" height="360" fill="url(#{g})"/></g>')
    return dd


def clipped(d, dd):
    c = d.clip(dd)
    return d.group(f'clip-path="url(#{c})"')


def girl(d, fox=False):
    """Xiaoye, three-quarter view facing right: pale blue jacket, hair in two loops."""
    eye = "#c07a1e" if fox else "#2a211c"
    # --- back hair and tail behind the figure
    if fox:
        tail = [(62, 330), (48, 280), (58, 236), (86, 214), (104, 226), (90, 252), (84, 290), (96, 330)]
        wash(d, tail, "#f7f2ea", 0.97, light="#ffffff", dark="#d8d2c8", blur=0.6)
        flat(d, [(70, 232), (86, 214), (104, 226), (94, 238)], "#8a8078", 0.35, 2)
        brush(d, [(62, 330), (48, 280), (58, 236), (86, 214), (104, 226)], 3.4)
        brush(d, [(104, 226), (90, 252), (84, 290), (96, 330)], 2.2, op=0.75)
        dry(d, [(60, 270), (70, 246), (84, 232)], 5, "#6a625a", 0.45, hairs=4)
    back = [(104, 110), (100, 150), (104, 196), (118, 226), (138, 220), (128, 160), (126, 112)]
    wash(d, back, "#1d1a19", 0.95, light="#4a4440", blur=0.6)
    # --- body: the jacket
    jacket = [(58, 372), (66, 292), (88, 252), (128, 232), (150, 226), (178, 230), (214, 246), (238, 282), (246, 372)]
    wash(d, jacket, "#a9c8d8", 0.95, light="#dcebf2", dark="#7fa3ba", blur=0.6)
    flat(d, [(190, 250), (230, 276), (244, 372), (196, 372)], "#5c7f98", 0.25, 6)
    # sleeve fold lines and the arm in front
    brush(d, [(88, 252), (68, 290), (60, 372)], 3.6)
    brush(d, [(214, 246), (238, 282), (246, 330), (248, 372)], 4.2)
    brush(d, [(90, 300), (100, 340), (104, 372)], 2.2, op=0.7)
    brush(d, [(212, 300), (206, 340), (204, 372)], 2.2, op=0.7)
    # crossed collar (right over left), with a white inner collar
    inner = [(150, 222), (166, 226), (160, 262), (148, 236)]
    wash(d, inner, "#fbf7ef", 0.95, blur=0.3)
    band = [(130, 232), (148, 228), (176, 300), (196, 372), (176, 372), (160, 306)]
    wash(d, band, "#4f7390", 0.92, light="#7a9cb6", blur=0.4)
    band2 = [(176, 230), (192, 236), (168, 278), (160, 300), (152, 276)]
    wash(d, band2, "#4f7390", 0.92, light="#7a9cb6", blur=0.4)
    brush(d, [(130, 232), (148, 228), (176, 300), (196, 372)], 2.6)
    brush(d, [(192, 236), (168, 278), (158, 302)], 2.2)
    brush(d, [(128, 234), (100, 246), (88, 252)], 2.6, op=0.85)
    brush(d, [(192, 236), (214, 246)], 2.4, op=0.85)
    # a cinnabar sash
    sash = [(78, 344), (226, 338), (232, 362), (74, 368)]
    wash(d, sash, RED, 0.9, blur=0.4)
    brush(d, [(78, 344), (226, 338)], 2.0, op=0.8)
    # --- neck
    neck = [(142, 196), (172, 198), (174, 228), (146, 232)]
    wash(d, neck, SKIN, 0.97, dark="#e2bfa4", blur=0.3)
    flat(d, [(142, 200), (160, 204), (150, 226)], "#c89a80", 0.35, 3)
    brush(d, [(142, 200), (146, 230)], 1.6, op=0.7)
    brush(d, [(172, 200), (174, 226)], 1.8, op=0.8)
    # --- head (drawn a little lower and larger than the body's frame: a child's proportions)
    d.stack.append([])
    face = [(116, 122), (124, 96), (150, 84), (182, 90), (200, 112), (206, 138), (202, 160), (190, 180),
            (172, 194), (148, 194), (128, 178), (118, 152)]
    wash(d, face, SKIN, 0.98, light="#fbefe4", dark="#eccbb0", blur=0.4)
    flat(d, ellipse_pts(186, 162, 11, 7, n=10), BLUSH, 0.45, 4)
    flat(d, ellipse_pts(136, 160, 8, 6, n=10), BLUSH, 0.3, 4)
    # face line: brow of the cheek on the right, chin
    brush(d, [(204, 132), (206, 146), (201, 162), (190, 180), (172, 194), (150, 195)], 2.8)
    brush(d, [(116, 128), (118, 152), (128, 178), (148, 194)], 1.8, op=0.7)
    # ear on the left (we see her right side... the ear sits toward the back of the head)
    earp = [(124, 140), (116, 138), (114, 152), (122, 162), (128, 156)]
    wash(d, earp, SKIN, 0.98, dark="#e6b9a0", blur=0.3)
    brush(d, [(124, 140), (116, 138), (114, 152), (122, 162)], 1.8, op=0.85)
    # eyes: closer eye larger, set toward the right
    for ex, ey, w in ((158, 142, 15), (192, 140, 11)):
        brush(d, [(ex - w / 2, ey - 1), (ex, ey - 4), (ex + w / 2, ey - 1)], 2.6, taper=(0.2, 0.5))
        iris = ellipse_pts(ex + 0.8, ey + 2.2, w * 0.26, w * 0.3, n=10)
        flat(d, iris, eye, 0.95)
        if fox:
            flat(d, ellipse_pts(ex + 0.8, ey + 2.6, w * 0.08, w * 0.22, n=8), "#1a1410", 0.9)
        dot(d, ex - 0.8, ey + 0.6, 1.1, "#ffffff", 0.9)
        brush(d, [(ex - w / 2 + 2, ey + 6.5), (ex + w / 2 - 2, ey + 6)], 0.8, op=0.35)
        # brow
        brush(d, [(ex - w / 2, ey - 12), (ex + w / 2, ey - 13)], 1.6, op=0.6, taper=(0.3, 0.6))
    # nose and mouth, turned toward the right
    brush(d, [(203, 148), (207, 156), (202, 158)], 1.6, op=0.75)
    brush(d, [(182, 174), (189, 176), (195, 173)], 1.8, "#a8443a", 0.85)
    # --- front hair: cap, bangs, side locks
    cap = [(112, 132), (110, 104), (126, 80), (156, 70), (188, 76), (208, 98), (212, 126), (202, 118),
           (190, 104), (176, 112), (164, 102), (150, 114), (138, 104), (126, 120), (122, 140)]
    wash(d, cap, "#1d1a19", 0.96, light="#514a45", blur=0.4)
    highlight(d, 146, 82, 16, 4, 0.25, rot=-12, blur=2)
    for p in ([(134, 80), (128, 100), (126, 120)], [(160, 72), (152, 92), (150, 114)], [(186, 80), (178, 96), (176, 112)],
              [(204, 98), (206, 112), (212, 126)]):
        brush(d, p, 2.4, op=0.9)
    # side lock falling in front of the ear
    brush(d, [(118, 120), (114, 150), (118, 178), (112, 196)], 5, taper=(0.2, 0.8))
    # --- the two hair loops
    for cx, cy, rot in ((116, 78, -30), (196, 70, 25)):
        loop = ellipse_pts(cx, cy, 20, 15, n=16, rot=rot)
        wash(d, loop, "#1d1a19", 0.96, light="#4d4641", blur=0.4)
        flat(d, ellipse_pts(cx, cy, 8, 5, n=10, rot=rot), mix("#efe3c8", "#d9ccb0", 0.5), 0.95)
        outline(d, ellipse_pts(cx, cy, 8, 5, n=10, rot=rot), 1.2, parts=1)
        outline(d, loop, 2.2, parts=2)
        highlight(d, cx - 6, cy - 6, 6, 2, 0.25, rot=rot, blur=1.5)
        # red ribbon tied at the base
        bx, by = cx + (12 if cx < 150 else -12), cy + 12
        brush(d, [(bx - 7, by - 3), (bx + 7, by + 3)], 4.2, RED, 0.95)
        brush(d, [(bx, by), (bx - 4 if cx < 150 else bx + 4, by + 14)], 2.6, RED, 0.9, taper=(0.1, 0.8))
    if fox:
        for l, tip, r in (((124, 92), (112, 26), (158, 78)), ((166, 74), (204, 18), (210, 88))):
            mid1 = ((l[0] + tip[0]) / 2 - 5, (l[1] + tip[1]) / 2)
            mid2 = ((r[0] + tip[0]) / 2 + 5, (r[1] + tip[1]) / 2)
            ear = [l, mid1, tip, mid2, r]
            flat(d, ear, "#fbf8f2", 1.0, 0.3)
            cx, cy = (l[0] + r[0] + tip[0]) / 3, (l[1] + r[1] + tip[1]) / 3 + 4
            wash(d, scale(ear, 0.55, cx, cy), "#e9a09a", 0.85, blur=1.5)
            flat(d, [(l[0] + 4, l[1] - 2), (r[0] - 4, r[1] - 2), (cx, cy + 10)], "#c8beb2", 0.5, 3)
            brush(d, [l, mid1, tip], 3.0)
            brush(d, [tip, mid2, r], 2.6, op=0.85)
            dry(d, [(tip[0] + (cx - tip[0]) * 0.2, tip[1] + 6), (tip[0] + (cx - tip[0]) * 0.45, tip[1] + 22)], 3, INK, 0.5, hairs=3)
    inner_parts = d.stack.pop()
    d.add('<g transform="translate(160 150) scale(1.07) translate(-160 -138)">' + "".join(inner_parts) + '</g>')


@pic("portrait_Xiaoye")
def portrait_xiaoye(d):
    """Xiaoye (portrait index 0)"""
    dd = oval(d)
    with clipped(d, dd):
        girl(d, fox=False)


@pic("portrait_XiaoyeFox")
def portrait_xiaoyefox(d):
    """Xiaoye with fox ears, her true face (portrait index 1)"""
    dd = oval(d)
    with clipped(d, dd):
        girl(d, fox=True)


@pic("portrait_Grandmother")
def portrait_grandmother(d):
    """Grandmother, drawn fainter as a memory (portrait index 2)"""
    with d.group('opacity="0.7"'):
        dd = oval(d, base="#ece6da")
        with clipped(d, dd):
            grandmother(d)


def grandmother(d):
    # bun at the back of the head with the wooden hairpin
    bun = ellipse_pts(112, 104, 24, 20, n=16)
    wash(d, bun, "#8c8884", 0.95, light="#c8c4be", dark="#6a6662", blur=0.4)
    for a in range(3):
        brush(d, ellipse_pts(112, 104, 20 - a * 6, 16 - a * 5, 200, 480, n=10), 1.2, "#4a4642", 0.6, smooth=True)
    outline(d, bun, 2.4, parts=2)
    brush(d, [(82, 124), (112, 104), (146, 80)], 4, "#8a5a32", 0.97, taper=(0.1, 0.1))
    dot(d, 146, 80, 3.6, "#6e4424")
    brush(d, [(82, 124), (146, 80)], 1.2, op=0.6)
    # robe: grey, wide sleeves, darker collar
    robe = [(50, 372), (60, 290), (84, 250), (126, 232), (152, 228), (182, 232), (220, 250), (244, 290), (252, 372)]
    wash(d, robe, "#9a9892", 0.95, light="#d2d0ca", dark="#6e6c68", blur=0.6)
    flat(d, [(196, 250), (236, 280), (250, 372), (200, 372)], "#3e3c3a", 0.2, 6)
    brush(d, [(84, 250), (62, 290), (54, 372)], 4)
    brush(d, [(220, 250), (244, 290), (252, 372)], 4.4)
    band = [(128, 232), (146, 228), (178, 306), (200, 372), (178, 372), (160, 310)]
    wash(d, band, "#4a4844", 0.92, blur=0.4)
    band2 = [(176, 230), (192, 236), (166, 282), (158, 304), (150, 280)]
    wash(d, band2, "#4a4844", 0.92, blur=0.4)
    brush(d, [(128, 232), (146, 228), (178, 306), (200, 372)], 2.6)
    brush(d, [(192, 236), (166, 282), (158, 304)], 2.2)
    brush(d, [(100, 300), (108, 346), (110, 372)], 2.2, op=0.6)
    # neck
    wash(d, [(142, 188), (172, 190), (174, 228), (146, 232)], "#eed6c2", 0.97, blur=0.3)
    brush(d, [(172, 194), (176, 226)], 1.8, op=0.8)
    brush(d, [(150, 206), (162, 212)], 1.0, op=0.5)
    # head: a longer face, soft cheeks
    face = [(118, 118), (128, 94), (154, 84), (184, 90), (202, 112), (208, 140), (204, 164), (192, 184),
            (172, 198), (148, 196), (128, 180), (118, 150)]
    wash(d, face, "#f0d8c4", 0.98, light="#faeee4", dark="#e2c2a8", blur=0.4)
    flat(d, ellipse_pts(186, 166, 10, 6, n=10), BLUSH, 0.3, 4)
    brush(d, [(206, 134), (208, 150), (203, 166), (192, 184), (172, 198), (150, 197)], 2.6)
    earp = [(126, 138), (118, 136), (116, 152), (124, 164), (130, 158)]
    wash(d, earp, "#f0d8c4", 0.98, dark="#e0b8a0", blur=0.3)
    brush(d, [(126, 138), (118, 136), (116, 152), (124, 164)], 1.8, op=0.85)
    # eyes: gentle, smiling crescents with crow's feet
    for ex, ey, w in ((160, 144, 15), (193, 142, 11)):
        brush(d, [(ex - w / 2, ey + 1), (ex, ey - 3.5), (ex + w / 2, ey + 1)], 2.4, taper=(0.2, 0.5))
        brush(d, [(ex - w / 2 + 2, ey + 5), (ex, ey + 6.5), (ex + w / 2 - 2, ey + 5)], 0.9, op=0.45)
        brush(d, [(ex - w / 2, ey - 12), (ex + w / 2, ey - 12.5)], 2.2, "#6a6662", 0.7, taper=(0.3, 0.6))
    for k in range(3):
        brush(d, [(150 - 2, 142 + k * 3), (143, 139 + k * 4.5)], 0.8, op=0.4)
    brush(d, [(204, 150), (208, 158), (203, 161)], 1.6, op=0.75)
    brush(d, [(182, 178), (190, 180), (197, 176)], 1.8, "#8e4a40", 0.8)
    # smile lines and forehead lines
    brush(d, [(196, 160), (192, 172), (186, 182)], 0.9, op=0.4)
    brush(d, [(150, 104), (172, 102), (190, 106)], 0.9, op=0.35)
    brush(d, [(156, 112), (176, 110), (192, 114)], 0.8, op=0.3)
    # grey hair swept back into the bun
    cap = [(114, 134), (112, 106), (128, 84), (158, 74), (190, 80), (208, 104), (210, 124), (198, 108),
           (176, 98), (150, 96), (132, 106), (124, 136)]
    wash(d, cap, "#9a9690", 0.96, light="#d6d2cc", dark="#76726e", blur=0.4)
    for p in ([(206, 110), (186, 88), (150, 80), (120, 96)], [(200, 104), (170, 92), (138, 96)],
              [(208, 120), (196, 100), (168, 90)]):
        brush(d, p, 1.6, "#3a3836", 0.7)
    outline(d, cap, 2.2, parts=2)


@pic("portrait_WhiteTiger")
def portrait_whitetiger(d):
    """The White Tiger on red seal colour (portrait index 3)"""
    dd = oval(d, seal="#a8281e")
    with clipped(d, dd):
        tiger(d)


def tiger(d):
    W = "#f8f4ec"
    wop = dict(light="#fffdf8", dark="#e9e2d4")
    # shoulders and chest, turned to the right
    body = [(40, 372), (52, 300), (86, 250), (120, 232), (190, 236), (236, 262), (262, 320), (266, 372)]
    flat(d, body, W, 1.0, 0.8)
    wash(d, body, "#e2dccf", 0.5, light="#ffffff", blur=0.8)
    flat(d, [(200, 260), (250, 300), (262, 372), (210, 372)], "#b8aa98", 0.35, 8)
    dry(d, [(52, 300), (86, 250), (120, 234)], 7, INK, 0.85, hairs=3)
    dry(d, [(236, 262), (262, 320), (266, 372)], 7, INK, 0.85, hairs=3)
    for p in ([(72, 330), (96, 300), (122, 296)], [(82, 360), (108, 336), (134, 334)], [(220, 300), (236, 326), (232, 350)],
              [(196, 330), (214, 352), (210, 372)]):
        brush(d, p, 7, INK, 0.85, taper=(0.1, 0.9))
    # head: broad, cheeks ruffed
    head = [(96, 150), (104, 110), (130, 86), (170, 82), (206, 96), (232, 124), (244, 156), (240, 190),
            (222, 220), (190, 238), (150, 240), (116, 222), (98, 190)]
    flat(d, head, W, 1.0, 0.5)
    wash(d, head, "#e8e0d2", 0.45, light="#ffffff", blur=0.5)
    flat(d, ellipse_pts(210, 200, 28, 22, n=12), "#c0b4a2", 0.3, 6)
    # ruff: dry strokes around the jaw
    dry(d, [(98, 168), (104, 206), (124, 230), (152, 242)], 6, INK, 0.75, hairs=3)
    dry(d, [(244, 160), (240, 196), (222, 222), (196, 238)], 6, INK, 0.8, hairs=3)
    # ears
    for cx, cy in ((124, 92), (200, 86)):
        e = [(cx - 18, cy + 10), (cx - 14, cy - 14), (cx + 2, cy - 20), (cx + 16, cy - 8), (cx + 16, cy + 10)]
        flat(d, e, W, 1.0, 0.3)
        flat(d, scale(e, 0.55, cx, cy), "#d8a0a0", 0.6, 1.5)
        brush(d, e[:4], 3.2)
    # forehead stripes ("a few dry strokes")
    for p in ([(148, 90), (158, 104), (150, 120)], [(172, 88), (176, 102), (172, 116)], [(126, 104), (142, 116), (150, 134)],
              [(198, 98), (186, 112), (186, 130)], [(160, 112), (164, 124)]):
        brush(d, p, 6.5, taper=(0.1, 0.9))
    for p in ([(112, 124), (130, 130), (140, 142)], [(234, 124), (218, 130), (208, 140)]):
        brush(d, p, 5.5, taper=(0.1, 0.9))
    for p in ([(104, 140), (122, 146), (132, 156)], [(102, 162), (118, 166)], [(238, 140), (222, 146), (214, 156)],
              [(242, 168), (228, 170)]):
        brush(d, p, 5, INK, 0.9, taper=(0.1, 0.9))
    # eyes: amber, fierce, looking right
    for ex, ey, w in ((160, 150, 22), (208, 146, 18)):
        lid = [(ex - w / 2, ey + 2), (ex, ey - 5), (ex + w / 2, ey - 2), (ex + w / 2 - 2, ey + 5), (ex, ey + 7)]
        wash(d, lid, "#e0a030", 0.97, light="#f6d070", blur=0.2)
        flat(d, ellipse_pts(ex + 3, ey + 1, 2.2, 5, n=8), INK, 0.95)
        dot(d, ex, ey - 1, 1.2, "#ffffff", 0.9)
        brush(d, [(ex - w / 2 - 2, ey + 3), (ex, ey - 6), (ex + w / 2 + 2, ey - 2)], 3.4, taper=(0.2, 0.4))
        brush(d, [(ex - w / 2 + 2, ey + 6), (ex + w / 2 - 3, ey + 6)], 1.4, op=0.7)
    # muzzle, nose, mouth
    muzzle = [(170, 172), (198, 164), (230, 172), (236, 196), (214, 214), (186, 210), (170, 194)]
    flat(d, muzzle, "#fffdf8", 1.0, 0.6)
    nose = [(206, 170), (226, 168), (222, 180), (214, 184), (206, 178)]
    wash(d, nose, "#c97a72", 0.97, dark="#8a4a44", blur=0.2)
    brush(d, [(206, 170), (226, 168), (214, 185)], 2.6)
    brush(d, [(214, 186), (214, 196), (200, 206), (186, 202)], 2.6)
    brush(d, [(214, 196), (226, 204), (234, 200)], 2.2)
    for y in (186, 192, 198):
        dot(d, 196 - (y - 186) * 0.4, y, 1.4)
        dot(d, 228 + (y - 186) * 0.3, y, 1.2)
    for p in ([(190, 192), (160, 186), (132, 190)], [(190, 198), (162, 200), (136, 208)], [(234, 190), (262, 182)], [(232, 198), (260, 202)]):
        brush(d, p, 1.0, op=0.7, taper=(0.1, 0.8))
    # the head's outer line in a few broken dry strokes
    dry(d, [(100, 146), (108, 112), (132, 88)], 4, INK, 0.8, hairs=3)
    dry(d, [(206, 96), (232, 122), (244, 152)], 4, INK, 0.85, hairs=3)
