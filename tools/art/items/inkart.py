"""Ink-painting drawing helpers: brush strokes as filled tapering paths, washes, paper grain.

Every picture is a Doc; helpers append SVG elements to it. Coordinates are in the Doc's own units.
Light comes from the upper left: washes run light (upper left) to full colour (lower right).

Svg.Skia notes (checked with the content builder): feTurbulence, feColorMatrix luminanceToAlpha,
feComponentTransfer tables, feFlood, feComposite, feGaussianBlur and gradients render; the offset
column of a custom feColorMatrix is scaled wrongly there, so the grain never uses it.
"""
import math
import random

INK = "#1a1714"


PREC = [1]


def f(v):
    """Short number text (one decimal for small pictures, whole numbers for large ones)."""
    s = f"{v:.{PREC[0]}f}"
    if s.endswith(".0"):
        s = s[:-2]
    if s == "-0":
        s = "0"
    return s


def fr(v):
    """Fractions and filter numbers: always two decimals at most."""
    s = f"{v:.2f}".rstrip("0").rstrip(".")
    return s or "0"


def pt(p):
    return f"{f(p[0])},{f(p[1])}"


def lerp(a, b, t):
    return a + (b - a) * t


def catmull(pts, closed=False, per=6):
    """Points of a Catmull-Rom curve through pts."""
    n = len(pts)
    if n < 3:
        out = []
        for i in range(per + 1):
            t = i / per
            out.append((lerp(pts[0][0], pts[-1][0], t), lerp(pts[0][1], pts[-1][1], t)))
        return out
    out = []
    rng = range(n) if closed else range(n - 1)
    for i in rng:
        p0 = pts[(i - 1) % n] if closed else pts[max(i - 1, 0)]
        p1 = pts[i]
        p2 = pts[(i + 1) % n] if closed else pts[i + 1]
        p3 = pts[(i + 2) % n] if closed else pts[min(i + 2, n - 1)]
        for k in range(per):
            t = k / per
            t2, t3 = t * t, t * t * t
            x = 0.5 * ((2 * p1[0]) + (-p0[0] + p2[0]) * t + (2 * p0[0] - 5 * p1[0] + 4 * p2[0] - p3[0]) * t2
                       + (-p0[0] + 3 * p1[0] - 3 * p2[0] + p3[0]) * t3)
            y = 0.5 * ((2 * p1[1]) + (-p0[1] + p2[1]) * t + (2 * p0[1] - 5 * p1[1] + 4 * p2[1] - p3[1]) * t2
                       + (-p0[1] + 3 * p1[1] - 3 * p2[1] + p3[1]) * t3)
            out.append((x, y))
    if not closed:
        out.append(pts[-1])
    return out


def smooth_d(pts, closed=True):
    """A smooth path (cubic Beziers) through pts."""
    n = len(pts)
    if n < 3:
        return "M" + " L".join(pt(p) for p in pts) + ("Z" if closed else "")
    d = ["M" + pt(pts[0])]
    rng = range(n) if closed else range(n - 1)
    for i in rng:
        p0 = pts[(i - 1) % n] if closed else pts[max(i - 1, 0)]
        p1 = pts[i]
        p2 = pts[(i + 1) % n] if closed else pts[i + 1]
        p3 = pts[(i + 2) % n] if closed else pts[min(i + 2, n - 1)]
        c1 = (p1[0] + (p2[0] - p0[0]) / 6, p1[1] + (p2[1] - p0[1]) / 6)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6, p2[1] - (p3[1] - p1[1]) / 6)
        d.append("C" + pt(c1) + " " + pt(c2) + " " + pt(p2))
    if closed:
        d.append("Z")
    return "".join(d)


def quad_d(pts, closed=True):
    """A smooth closed path through the midpoints of pts, with pts as control points (compact)."""
    n = len(pts)
    if n < 3:
        return poly_d(pts, closed)
    mids = [((pts[i][0] + pts[(i + 1) % n][0]) / 2, (pts[i][1] + pts[(i + 1) % n][1]) / 2) for i in range(n)]
    d = ["M" + pt(mids[-1])]
    for i in range(n):
        d.append("Q" + pt(pts[i]) + " " + pt(mids[i]))
    return "".join(d) + "Z"


def poly_d(pts, closed=True):
    return "M" + " L".join(pt(p) for p in pts) + ("Z" if closed else "")


def ellipse_pts(cx, cy, rx, ry, a0=0.0, a1=360.0, n=16, rot=0.0):
    out = []
    cr, sr = math.cos(math.radians(rot)), math.sin(math.radians(rot))
    full = abs(a1 - a0) >= 359.9
    cnt = n if full else n + 1
    for i in range(cnt):
        a = math.radians(a0 + (a1 - a0) * i / n)
        x, y = rx * math.cos(a), ry * math.sin(a)
        out.append((cx + x * cr - y * sr, cy + x * sr + y * cr))
    return out


def rrect_pts(x, y, w, h, r, n=3):
    """Rounded rectangle as a point loop (clockwise from top left)."""
    pts = []
    for cx, cy, a0 in ((x + w - r, y + r, -90), (x + w - r, y + h - r, 0), (x + r, y + h - r, 90), (x + r, y + r, 180)):
        for i in range(n + 1):
            a = math.radians(a0 + 90 * i / n)
            pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def rotate(pts, ang, cx, cy):
    c, s = math.cos(math.radians(ang)), math.sin(math.radians(ang))
    return [(cx + (x - cx) * c - (y - cy) * s, cy + (x - cx) * s + (y - cy) * c) for x, y in pts]


def move(pts, dx, dy):
    return [(x + dx, y + dy) for x, y in pts]


def scale(pts, k, cx=0.0, cy=0.0):
    return [(cx + (x - cx) * k, cy + (y - cy) * k) for x, y in pts]


def resample(pts, step):
    """Points along the polyline pts, about step apart."""
    out = [pts[0]]
    acc = 0.0
    for i in range(1, len(pts)):
        x0, y0 = pts[i - 1]
        x1, y1 = pts[i]
        seg = math.hypot(x1 - x0, y1 - y0)
        if seg == 0:
            continue
        pos = step - acc
        while pos <= seg:
            t = pos / seg
            out.append((lerp(x0, x1, t), lerp(y0, y1, t)))
            pos += step
        acc = seg - (pos - step)
    if math.hypot(out[-1][0] - pts[-1][0], out[-1][1] - pts[-1][1]) > step * 0.3:
        out.append(pts[-1])
    else:
        out[-1] = pts[-1]
    return out


def length(pts):
    return sum(math.hypot(pts[i][0] - pts[i - 1][0], pts[i][1] - pts[i - 1][1]) for i in range(1, len(pts)))


def wobble(pts, amt, rng):
    return [(x + rng.uniform(-amt, amt), y + rng.uniform(-amt, amt)) for x, y in pts]


def torn(pts, amt, rng, step=None):
    """A closed outline with a torn, fibrous edge: slow wander plus fine irregular teeth."""
    loop = pts + [pts[0]]
    step = step or max(amt * 3.5, 1.6, length(loop) / 120)
    dense = resample(loop, step)[:-1]
    n = len(dense)
    waves = [(rng.uniform(0, 6.3), rng.choice((2, 3, 5, 7, 9)), rng.uniform(0.3, 1.0)) for _ in range(3)]
    norm = sum(w[2] for w in waves)
    out = []
    for i, (x, y) in enumerate(dense):
        a = dense[(i + 1) % n]
        b = dense[i - 1]
        nx, ny = -(a[1] - b[1]), a[0] - b[0]
        ln = math.hypot(nx, ny) or 1
        slow = sum(wa * math.sin(ph + fr * math.tau * i / n) for ph, fr, wa in waves) / norm
        fine = rng.uniform(-1, 1) * rng.uniform(0.2, 1.0)
        k = amt * (0.9 * slow + 0.7 * fine)
        out.append((x + nx / ln * k, y + ny / ln * k))
    return out


class Doc:
    """One SVG picture."""

    def __init__(self, name, w, h, seed=None):
        self.name = name
        self.w, self.h = w, h
        self.defs = []
        self.body = []
        self.stack = []
        self.n = 0
        self.cache = {}
        PREC[0] = 1 if max(w, h) < 250 else 0
        self.pfx = "".join(ch for ch in name if ch.isalnum())[:6].lower()
        self.rng = random.Random(seed if seed is not None else sum(ord(c) * (i + 1) for i, c in enumerate(name)))

    def uid(self, kind):
        self.n += 1
        return f"{self.pfx}{kind}{self.n}"

    def add(self, s):
        (self.stack[-1] if self.stack else self.body).append(s)

    def group(self, attrs=""):
        self.stack.append([])
        return _Group(self, attrs)

    # ---- defs -------------------------------------------------------------------------------
    def blur(self, sd):
        key = ("blur", sd)
        if key not in self.cache:
            i = self.uid("b")
            self.defs.append(f'<filter id="{i}" x="-50%" y="-50%" width="200%" height="200%">'
                             f'<feGaussianBlur stdDeviation="{fr(sd)}"/></filter>')
            self.cache[key] = i
        return self.cache[key]

    def grain_filter(self, strength=0.45, freq=0.9, color="#5a4630", fibres=True):
        key = ("grain", strength, freq, color, fibres)
        if key not in self.cache:
            i = self.uid("g")
            s = strength
            fib = ""
            if fibres:
                fib = (f'<feTurbulence type="fractalNoise" baseFrequency="0.035 0.5" numOctaves="2" seed="7" result="ft"/>'
                       f'<feColorMatrix in="ft" type="luminanceToAlpha" result="fl"/>'
                       f'<feComponentTransfer in="fl" result="fa"><feFuncA type="table" tableValues="0 0 0 {fr(s * 0.8)}"/></feComponentTransfer>'
                       f'<feComposite in="c" in2="fa" operator="in" result="fb"/>')
            self.defs.append(
                f'<filter id="{i}" x="0" y="0" width="{self.w}" height="{self.h}" filterUnits="userSpaceOnUse" '
                f'color-interpolation-filters="sRGB">'
                f'<feTurbulence type="fractalNoise" baseFrequency="{freq}" numOctaves="2" seed="3" result="t"/>'
                f'<feColorMatrix in="t" type="luminanceToAlpha" result="l"/>'
                f'<feComponentTransfer in="l" result="a"><feFuncA type="table" tableValues="0 0 {fr(s * 0.15)} {fr(s * 0.8)}"/></feComponentTransfer>'
                f'<feFlood flood-color="{color}" result="c"/>'
                f'<feComposite in="c" in2="a" operator="in" result="d"/>'
                + fib +
                ('<feMerge><feMergeNode in="d"/><feMergeNode in="fb"/></feMerge>' if fibres else '') +
                '</filter>')
            self.cache[key] = i
        return self.cache[key]

    def lingrad(self, c0, c1, o0=1.0, o1=1.0, x1=0.1, y1=0.0, x2=0.9, y2=1.0):
        key = ("lg", c0, c1, o0, o1, x1, y1, x2, y2)
        if key not in self.cache:
            i = self.uid("l")
            self.defs.append(f'<linearGradient id="{i}" x1="{fr(x1)}" y1="{fr(y1)}" x2="{fr(x2)}" y2="{fr(y2)}">'
                             f'<stop offset="0" stop-color="{c0}" stop-opacity="{o0:.2f}"/>'
                             f'<stop offset="1" stop-color="{c1}" stop-opacity="{o1:.2f}"/></linearGradient>')
            self.cache[key] = i
        return self.cache[key]

    def radgrad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
        key = ("rg", tuple(stops), cx, cy, r, fx, fy)
        if key not in self.cache:
            i = self.uid("r")
            st = "".join(f'<stop offset="{fr(o)}" stop-color="{c}" stop-opacity="{a:.2f}"/>' for o, c, a in stops)
            fo = f' fx="{fr(fx)}" fy="{fr(fy)}"' if fx is not None else ""
            self.defs.append(f'<radialGradient id="{i}" cx="{fr(cx)}" cy="{fr(cy)}" r="{fr(r)}"{fo}>{st}</radialGradient>')
            self.cache[key] = i
        return self.cache[key]

    def clip(self, d):
        i = self.uid("c")
        self.defs.append(f'<clipPath id="{i}"><path d="{d}"/></clipPath>')
        return i

    # ---- output -----------------------------------------------------------------------------
    def svg(self):
        assert not self.stack
        head = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.w}" height="{self.h}" '
                f'viewBox="0 0 {self.w} {self.h}">')
        defs = "<defs>" + "".join(self.defs) + "</defs>" if self.defs else ""
        return head + defs + "".join(self.body) + "</svg>\n"


class _Group:
    def __init__(self, doc, attrs):
        self.doc, self.attrs = doc, attrs

    def __enter__(self):
        return self

    def __exit__(self, *a):
        inner = self.doc.stack.pop()
        self.doc.add(f"<g {self.attrs}>" + "".join(inner) + "</g>")


# ---- painting helpers ---------------------------------------------------------------------------

def brush(doc, pts, w, ink=INK, op=0.92, taper=(0.18, 0.35), press=0.18, smooth=True, blur=None, step=None):
    """One brush stroke along pts: a filled outline whose width swells and tapers at both ends."""
    rng = doc.rng
    c = catmull(pts, per=8) if smooth and len(pts) > 2 else pts
    L = length(c)
    if L < 0.5:
        return
    step = step or max(L / 11, min(w * 1.1, L / 4), 0.6)
    s = resample(c, step)
    if len(s) < 3:
        s = [s[0], ((s[0][0] + s[-1][0]) / 2, (s[0][1] + s[-1][1]) / 2), s[-1]]
    n = len(s)
    t0, t1 = taper
    ph = rng.uniform(0, 6.28)
    fr = rng.uniform(1.5, 3.0)
    left, right = [], []
    for i, (x, y) in enumerate(s):
        t = i / (n - 1)
        a = s[min(i + 1, n - 1)]
        b = s[max(i - 1, 0)]
        dx, dy = a[0] - b[0], a[1] - b[1]
        ln = math.hypot(dx, dy) or 1
        nx, ny = -dy / ln, dx / ln
        k = 1.0
        if t0 > 0 and t < t0:
            k *= 0.25 + 0.75 * math.sin(t / t0 * math.pi / 2)
        if t1 > 0 and t > 1 - t1:
            k *= max(0.04, math.sin((1 - t) / t1 * math.pi / 2)) ** 0.8
        k *= 1 + press * math.sin(ph + t * fr * math.pi)
        hw = w * k / 2
        left.append((x + nx * hw * 1.08, y + ny * hw * 1.08))
        right.append((x - nx * hw * 0.92, y - ny * hw * 0.92))
    outline = left + right[::-1]
    flt = f' filter="url(#{doc.blur(blur)})"' if blur else ""
    doc.add(f'<path d="{quad_d(outline)}" fill="{ink}" fill-opacity="{op:.2f}"{flt}/>')


def dry(doc, pts, w, ink=INK, op=0.8, hairs=4, gap=0.35):
    """A dry-brush stroke: a few thin strokes side by side, some broken."""
    rng = doc.rng
    c = catmull(pts, per=6) if len(pts) > 2 else pts
    s = resample(c, max(length(c) / 12, 0.8))
    for h in range(hairs):
        off = (h - (hairs - 1) / 2) * w / hairs
        sh = []
        for i, (x, y) in enumerate(s):
            a = s[min(i + 1, len(s) - 1)]
            b = s[max(i - 1, 0)]
            dx, dy = a[0] - b[0], a[1] - b[1]
            ln = math.hypot(dx, dy) or 1
            sh.append((x - dy / ln * off, y + dx / ln * off))
        cut0 = rng.uniform(0, gap) if h % 2 else 0
        cut1 = 1 - (rng.uniform(0, gap) if h % 3 == 1 else 0)
        i0, i1 = int(cut0 * (len(sh) - 1)), max(int(cut1 * (len(sh) - 1)), 1)
        part = sh[i0:i1 + 1]
        if len(part) >= 2:
            brush(doc, part, w / hairs * rng.uniform(0.8, 1.3), ink, op * rng.uniform(0.6, 1.0), taper=(0.1, 0.4), press=0.3)


def outline(doc, loop, w, ink=INK, op=0.9, parts=2, overlap=0.06):
    """A closed shape outlined by a few brush strokes that meet with small overlaps and gaps."""
    rng = doc.rng
    if len(loop) <= 6:
        # few corners: a polygon, straight sides between them
        ring_pts = loop + [loop[0]]
        dense = resample(ring_pts, max(length(ring_pts) / 48, 0.5))[:-1]
    else:
        dense = catmull(loop, closed=True, per=8)
    dense = dense + [dense[0]]
    n = len(dense)
    start = rng.randrange(n)
    ring = dense[start:] + dense[1:start + 1]
    for k in range(parts):
        a = int(n * max(0, k / parts - overlap * rng.uniform(0, 1)))
        b = int(n * min(1, (k + 1) / parts + overlap * rng.uniform(0.2, 1)))
        seg = ring[a:b]
        if len(seg) > 2:
            brush(doc, seg, w * rng.uniform(0.85, 1.15), ink, op, taper=(0.15, 0.3), smooth=False)


def wash(doc, d_or_pts, color, op=0.6, light=None, blur=0.8, grad=True, dark=None, smooth=True):
    """A semi-transparent wash: lighter toward the upper left."""
    d = d_or_pts if isinstance(d_or_pts, str) else (smooth_d(d_or_pts) if smooth else poly_d(d_or_pts))
    if grad:
        g = doc.lingrad(light or mix(color, "#ffffff", 0.45), dark or color, op * 0.75, op, 0.15, 0.05, 0.85, 0.95)
        fill = f'fill="url(#{g})"'
    else:
        fill = f'fill="{color}" fill-opacity="{op:.2f}"'
    flt = f' filter="url(#{doc.blur(blur)})"' if blur else ""
    doc.add(f'<path d="{d}" {fill}{flt}/>')


def flat(doc, d_or_pts, color, op=1.0, blur=None, smooth=True):
    d = d_or_pts if isinstance(d_or_pts, str) else (smooth_d(d_or_pts) if smooth else poly_d(d_or_pts))
    flt = f' filter="url(#{doc.blur(blur)})"' if blur else ""
    doc.add(f'<path d="{d}" fill="{color}" fill-opacity="{op:.2f}"{flt}/>')


def shadow(doc, d_or_pts, dx=2.0, dy=3.0, op=0.25, blur=2.5, color="#2a2018"):
    pts = d_or_pts
    if isinstance(pts, str):
        d = pts
    else:
        moved = move(pts, dx, dy)
        d = poly_d(moved) if len(moved) <= 6 else smooth_d(moved)
    flat(doc, d, color, op, blur)


def highlight(doc, cx, cy, rx, ry, op=0.5, rot=0.0, blur=1.5):
    flat(doc, ellipse_pts(cx, cy, rx, ry, n=12, rot=rot), "#ffffff", op, blur)


def dot(doc, x, y, r, ink=INK, op=0.9):
    pts = ellipse_pts(x, y, r * doc.rng.uniform(0.9, 1.1), r * doc.rng.uniform(0.85, 1.05), n=8, rot=doc.rng.uniform(0, 180))
    flat(doc, pts, ink, op)


def grain(doc, d, strength=0.45, color="#5a4630", fibres=True, freq=0.9):
    """Paper grain inside the outline d."""
    c = doc.clip(d)
    g = doc.grain_filter(strength, freq, color, fibres)
    doc.add(f'<g clip-path="url(#{c})"><rect width="{doc.w}" height="{doc.h}" fill="#000" filter="url(#{g})"/></g>')


def hexrgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def mix(a, b, t):
    ra, rb = hexrgb(a), hexrgb(b)
    return "#" + "".join(f"{int(round(lerp(x, y, t))):02x}" for x, y in zip(ra, rb))


def paper(doc, loop, base="#efe4cc", edge="#d9c7a2", grain_strength=0.4, shadow_op=0.28, tornamt=None, fibres=True):
    """A sheet of paper with a soft shadow, warm wash and grain. Returns the outline path text."""
    rng = doc.rng
    pts = torn(loop, tornamt, rng) if tornamt else loop
    d = poly_d(pts)
    flat(doc, poly_d(move(pts, 2.5, 3.5)), "#2a2018", shadow_op, 3.0)
    g = doc.lingrad(mix(base, "#ffffff", 0.35), base, 1, 1, 0.1, 0.0, 0.9, 1.0)
    doc.add(f'<path d="{d}" fill="url(#{g})"/>')
    # soft darker rim: the paper yellows at the edges
    c = doc.clip(d)
    doc.add(f'<g clip-path="url(#{c})"><path d="{d}" fill="none" stroke="{edge}" stroke-opacity="0.55" '
            f'stroke-width="{fr(max(doc.w, doc.h) * 0.04)}" filter="url(#{doc.blur(max(doc.w, doc.h) * 0.02)})"/></g>')
    grain(doc, d, grain_strength, fibres=fibres)
    return d
