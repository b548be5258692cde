"""Ink-and-wash drawing helpers that write small, deterministic SVG documents.

Every picture is a Pic: a width and height in canvas units, a list of <defs> and a body. Coordinates
inside a Pic are SVG's (origin top left, y down). Strokes are filled outlines with tapering ends built
from a centre line, so the line swells and thins as a brush does; washes are soft translucent fills.

The filters used here were checked against the content builder's renderer: feTurbulence, feColorMatrix
without offset column, feComponentTransfer, feComposite "in" and feGaussianBlur all draw there.
"""
import hashlib
import math
import random

INK = "#1c1915"


def fmt(v):
    s = f"{v:.1f}"
    if s.endswith(".0"):
        s = s[:-2]
    return "0" if s == "-0" else s


def seed_of(name):
    return int(hashlib.sha1(name.encode()).hexdigest()[:8], 16)


def catmull(pts, step=5.0):
    """A smooth line through pts, sampled about every `step` units."""
    if len(pts) < 3:
        (x0, y0), (x1, y1) = pts[0], pts[-1]
        n = max(2, int(math.hypot(x1 - x0, y1 - y0) / step) + 1)
        return [(x0 + (x1 - x0) * i / (n - 1), y0 + (y1 - y0) * i / (n - 1)) for i in range(n)]
    ext = [pts[0]] + list(pts) + [pts[-1]]
    out = []
    for i in range(1, len(ext) - 2):
        p0, p1, p2, p3 = ext[i - 1], ext[i], ext[i + 1], ext[i + 2]
        seg = math.hypot(p2[0] - p1[0], p2[1] - p1[1])
        n = max(2, int(seg / step) + 1)
        for j in range(n if i == len(ext) - 3 else n - 1):
            t = j / (n - 1)
            t2, t3 = t * t, t * t * t
            x = 0.5 * ((2 * p1[0]) + (-p0[0] + p2[0]) * t + (2 * p0[0] - 5 * p1[0] + 4 * p2[0] - p3[0]) * t2
                       + (-p0[0] + 3 * p1[0] - 3 * p2[0] + p3[0]) * t3)
            y = 0.5 * ((2 * p1[1]) + (-p0[1] + p2[1]) * t + (2 * p0[1] - 5 * p1[1] + 4 * p2[1] - p3[1]) * t2
                       + (-p0[1] + 3 * p1[1] - 3 * p2[1] + p3[1]) * t3)
            out.append((x, y))
    return out


def poly_d(pts, close=True):
    d = "M" + " ".join(f"{fmt(x)} {fmt(y)}" for x, y in pts)
    return d + ("Z" if close else "")


def smooth_d(pts):
    """A closed path through pts with quadratic curves between midpoints (soft corners)."""
    n = len(pts)
    mids = [((pts[i][0] + pts[(i + 1) % n][0]) / 2, (pts[i][1] + pts[(i + 1) % n][1]) / 2) for i in range(n)]
    d = f"M{fmt(mids[-1][0])} {fmt(mids[-1][1])}"
    for i in range(n):
        d += f"Q{fmt(pts[i][0])} {fmt(pts[i][1])} {fmt(mids[i][0])} {fmt(mids[i][1])}"
    return d + "Z"


def ellipse_pts(cx, cy, rx, ry, n=24, rot=0.0):
    c, s = math.cos(rot), math.sin(rot)
    out = []
    for i in range(n):
        a = 2 * math.pi * i / n
        x, y = rx * math.cos(a), ry * math.sin(a)
        out.append((cx + x * c - y * s, cy + x * s + y * c))
    return out


def rect_pts(x, y, w, h):
    return [(x, y), (x + w, y), (x + w, y + h), (x, y + h)]


class Pic:
    def __init__(self, name, w, h):
        self.name, self.w, self.h = name, w, h
        self.rng = random.Random(seed_of(name))
        self.defs, self.body, self._ids = [], [], 0
        self._blur = {}

    # ---- plumbing -------------------------------------------------------------------------------
    def uid(self, p="d"):
        self._ids += 1
        return f"{p}{self._ids}"

    def add(self, s):
        self.body.append(s)

    def group(self, inner, attrs=""):
        self.body.append(f"<g {attrs}>" + "".join(inner) + "</g>")

    def capture(self):
        """Start collecting body parts; returns the index to pass to end_capture."""
        return len(self.body)

    def end_capture(self, i):
        parts = self.body[i:]
        del self.body[i:]
        return parts

    def blur(self, sd):
        sd = round(sd, 1)
        if sd not in self._blur:
            fid = self.uid("b")
            self.defs.append(f'<filter id="{fid}" x="-0.3" y="-0.3" width="1.6" height="1.6">'
                             f'<feGaussianBlur stdDeviation="{sd}"/></filter>')
            self._blur[sd] = fid
        return self._blur[sd]

    def lin(self, x1, y1, x2, y2, stops):
        gid = self.uid("g")
        st = "".join(f'<stop offset="{o}" stop-color="{c}" stop-opacity="{a}"/>' for o, c, a in stops)
        self.defs.append(f'<linearGradient id="{gid}" gradientUnits="userSpaceOnUse" x1="{fmt(x1)}" y1="{fmt(y1)}" '
                         f'x2="{fmt(x2)}" y2="{fmt(y2)}">{st}</linearGradient>')
        return f"url(#{gid})"

    def rad(self, cx, cy, r, stops, fx=None, fy=None):
        gid = self.uid("g")
        st = "".join(f'<stop offset="{o}" stop-color="{c}" stop-opacity="{a}"/>' for o, c, a in stops)
        f = f' fx="{fmt(fx)}" fy="{fmt(fy)}"' if fx is not None else ""
        self.defs.append(f'<radialGradient id="{gid}" gradientUnits="userSpaceOnUse" cx="{fmt(cx)}" cy="{fmt(cy)}" '
                         f'r="{fmt(r)}"{f}>{st}</radialGradient>')
        return f"url(#{gid})"

    def svg(self):
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{fmt(self.w)}" height="{fmt(self.h)}" '
                f'viewBox="0 0 {fmt(self.w)} {fmt(self.h)}"><defs>{"".join(self.defs)}</defs>'
                + "".join(self.body) + "</svg>\n")

    # ---- washes ---------------------------------------------------------------------------------
    def fill(self, d, color, op=1.0, soft=0.0, extra=""):
        f = f' filter="url(#{self.blur(soft)})"' if soft > 0 else ""
        o = f' fill-opacity="{op:.2f}"' if op < 1 else ""
        self.add(f'<path d="{d}" fill="{color}"{o}{f}{extra}/>')

    def wash(self, pts, color, op=0.5, soft=2.0, wobble=0.0):
        """A translucent colour laid inside pts, its edge softened; wobble roughens the outline."""
        if wobble:
            pts = [(x + self.rng.uniform(-wobble, wobble), y + self.rng.uniform(-wobble, wobble)) for x, y in pts]
        self.fill(smooth_d(pts), color, op, soft)

    def rectwash(self, x, y, w, h, color, op=0.5, soft=2.0):
        self.fill(poly_d(rect_pts(x, y, w, h)), color, op, soft)

    def ellwash(self, cx, cy, rx, ry, color, op=0.5, soft=2.0, rot=0.0):
        f = f' filter="url(#{self.blur(soft)})"' if soft > 0 else ""
        o = f' fill-opacity="{op:.2f}"' if op < 1 else ""
        t = f' transform="rotate({math.degrees(rot):.0f} {fmt(cx)} {fmt(cy)})"' if rot else ""
        self.add(f'<ellipse cx="{fmt(cx)}" cy="{fmt(cy)}" rx="{fmt(abs(rx))}" ry="{fmt(abs(ry))}" fill="{color}"{o}{f}{t}/>')

    def glow(self, cx, cy, r, color, op=0.6):
        self.add(f'<circle cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(r)}" '
                 f'fill="{self.rad(cx, cy, r, [(0, color, op), (0.5, color, op * 0.45), (1, color, 0)])}"/>')

    def shadow(self, pts, op=0.18, soft=6.0, dx=8, dy=6):
        """A soft cast shadow to the lower right (the light comes from the upper left)."""
        self.wash([(x + dx, y + dy) for x, y in pts], "#3a2c20", op, soft)

    # ---- ink ------------------------------------------------------------------------------------
    def stroke(self, pts, w=3.0, taper=(0.25, 0.35), op=0.9, color=INK, jitter=0.18, press=None, step=4.0):
        """One brush stroke along the centre line pts: width w at full pressure, tapering ends."""
        rough = sum(math.hypot(pts[i][0] - pts[i - 1][0], pts[i][1] - pts[i - 1][1]) for i in range(1, len(pts)))
        line = catmull(pts, max(step, rough / 36))
        if len(line) < 2:
            return
        L = [0.0]
        for i in range(1, len(line)):
            L.append(L[-1] + math.hypot(line[i][0] - line[i - 1][0], line[i][1] - line[i - 1][1]))
        total = L[-1] or 1.0
        ta, tb = taper
        ph = self.rng.uniform(0, 6.28)
        left, right = [], []
        for i, (x, y) in enumerate(line):
            t = L[i] / total
            a = min(1.0, t / ta) if ta > 0 else 1.0
            b = min(1.0, (1 - t) / tb) if tb > 0 else 1.0
            prof = (math.sin(a * math.pi / 2) ** 0.8) * (math.sin(b * math.pi / 2) ** 0.9)
            if press:
                prof *= press(t)
            wv = w * max(0.06, prof) * (1 + jitter * math.sin(ph + t * 9.0) * 0.6 + jitter * math.sin(ph * 2 + t * 23) * 0.4)
            j0, j1 = max(0, i - 1), min(len(line) - 1, i + 1)
            tx, ty = line[j1][0] - line[j0][0], line[j1][1] - line[j0][1]
            n = math.hypot(tx, ty) or 1.0
            nx, ny = -ty / n, tx / n
            left.append((x + nx * wv / 2, y + ny * wv / 2))
            right.append((x - nx * wv / 2, y - ny * wv / 2))
        o = f' fill-opacity="{op:.2f}"' if op < 1 else ""
        self.add(f'<path d="{poly_d(left + right[::-1])}" fill="{color}"{o}/>')

    def line(self, x1, y1, x2, y2, w=3.0, op=0.9, bend=0.0, **kw):
        """A straight-ish stroke with a slight bow (bend as a fraction of its length)."""
        mx, my = (x1 + x2) / 2, (y1 + y2) / 2
        L = math.hypot(x2 - x1, y2 - y1) or 1
        b = bend * L + self.rng.uniform(-0.012, 0.012) * L
        nx, ny = -(y2 - y1) / L, (x2 - x1) / L
        self.stroke([(x1, y1), (mx + nx * b, my + ny * b), (x2, y2)], w, op=op, **kw)

    def outline(self, pts, w=3.0, op=0.88, closed=True, gap=0.0, **kw):
        """Ink each side of a polygon as its own stroke; ends overlap a little like a painter's line."""
        n = len(pts)
        segs = n if closed else n - 1
        for i in range(segs):
            if gap and self.rng.random() < gap:
                continue
            a, b = pts[i], pts[(i + 1) % n]
            dx, dy = b[0] - a[0], b[1] - a[1]
            e = self.rng.uniform(-0.03, 0.05)
            self.line(a[0] - dx * e, a[1] - dy * e, b[0] + dx * e, b[1] + dy * e, w * self.rng.uniform(0.8, 1.15), op, **kw)

    def curve(self, pts, w=3.0, op=0.9, **kw):
        self.stroke(pts, w, op=op, **kw)

    def ring(self, cx, cy, rx, ry, w=2.5, op=0.88, parts=2, rot=0.0):
        """An ellipse inked as `parts` overlapping arcs."""
        start = self.rng.uniform(0, 2 * math.pi)
        span = 2 * math.pi / parts
        c, s = math.cos(rot), math.sin(rot)
        for k in range(parts):
            a0 = start + k * span - 0.15
            a1 = a0 + span + 0.3
            pts = []
            for i in range(9):
                a = a0 + (a1 - a0) * i / 8
                x, y = rx * math.cos(a), ry * math.sin(a)
                pts.append((cx + x * c - y * s, cy + x * s + y * c))
            self.stroke(pts, w * self.rng.uniform(0.8, 1.2), op=op)

    def dots(self, cx, cy, r, n, size=1.5, color=INK, op=0.6):
        for _ in range(n):
            a = self.rng.uniform(0, 6.283)
            d = r * math.sqrt(self.rng.random())
            self.add(f'<circle cx="{fmt(cx + d * math.cos(a))}" cy="{fmt(cy + d * math.sin(a))}" '
                     f'r="{fmt(size * self.rng.uniform(0.6, 1.3))}" fill="{color}" fill-opacity="{op:.2f}"/>')

    def leaf(self, x, y, length, ang, width=0.35, color="#9aa84a", op=0.8, ink=True, vein=True):
        """A pointed leaf: a wash body with an ink midrib, drawn from its stalk at (x, y)."""
        c, s = math.cos(ang), math.sin(ang)
        pts = []
        for i in range(9):
            t = i / 8
            wv = math.sin(t * math.pi) ** 0.8 * length * width / 2
            pts.append((t * length, wv))
        pts += [(p[0], -p[1]) for p in pts[-2:0:-1]]
        tp = [(x + px * c - py * s, y + px * s + py * c) for px, py in pts]
        self.fill(smooth_d(tp), color, op, 0.6)
        if ink:
            self.stroke([(x, y), (x + length * 0.5 * c + self.rng.uniform(-1, 1), y + length * 0.5 * s), (x + length * c, y + length * s)],
                        max(0.8, length * 0.05), op=0.7, taper=(0.1, 0.6))

    # ---- paper ----------------------------------------------------------------------------------
    def grain(self, x=0, y=0, w=None, h=None, strength=1.0, color="#5b4630"):
        """Paper grain: fine speckle and long soft fibres, both from seeded noise."""
        w = self.w if w is None else w
        h = self.h if h is None else h
        s1, s2 = self.rng.randint(1, 999), self.rng.randint(1, 999)
        f1, f2 = self.uid("p"), self.uid("p")
        self.defs.append(
            f'<filter id="{f1}" x="0" y="0" width="1" height="1"><feTurbulence type="fractalNoise" baseFrequency="0.75" '
            f'numOctaves="2" seed="{s1}" result="n"/><feColorMatrix in="n" type="matrix" '
            f'values="0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 1 0 0 0 0" result="a"/><feComponentTransfer in="a" result="t">'
            f'<feFuncA type="table" tableValues="0 0 0 0.35 1"/></feComponentTransfer>'
            f'<feComposite in="SourceGraphic" in2="t" operator="in"/></filter>')
        self.defs.append(
            f'<filter id="{f2}" x="0" y="0" width="1" height="1"><feTurbulence type="fractalNoise" baseFrequency="0.008 0.07" '
            f'numOctaves="3" seed="{s2}" result="n"/><feColorMatrix in="n" type="matrix" '
            f'values="0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 1 0 0 0" result="a"/><feComponentTransfer in="a" result="t">'
            f'<feFuncA type="linear" slope="4" intercept="-2.3"/></feComponentTransfer>'
            f'<feComposite in="SourceGraphic" in2="t" operator="in"/></filter>')
        self.add(f'<rect x="{fmt(x)}" y="{fmt(y)}" width="{fmt(w)}" height="{fmt(h)}" fill="{color}" '
                 f'fill-opacity="{0.22 * strength:.2f}" filter="url(#{f1})"/>')
        self.add(f'<rect x="{fmt(x)}" y="{fmt(y)}" width="{fmt(w)}" height="{fmt(h)}" fill="{color}" '
                 f'fill-opacity="{0.08 * strength:.2f}" filter="url(#{f2})"/>')

    def paper(self, color="#f4ecdc", edge="#c9b48e", vignette=0.35):
        """An opaque paper ground with a warm vignette and grain (backgrounds only)."""
        self.add(f'<rect width="{fmt(self.w)}" height="{fmt(self.h)}" fill="{color}"/>')
        g = self.rad(self.w * 0.38, self.h * 0.3, max(self.w, self.h) * 0.85,
                     [(0, edge, 0), (0.65, edge, vignette * 0.35), (1, edge, vignette)])
        self.add(f'<rect width="{fmt(self.w)}" height="{fmt(self.h)}" fill="{g}"/>')

    def light_from_upper_left(self, op=0.25, color="#fff6dc"):
        g = self.lin(0, 0, self.w * 0.8, self.h, [(0, color, op), (0.55, color, 0), (1, "#3a2a1a", op * 0.45)])
        self.add(f'<rect width="{fmt(self.w)}" height="{fmt(self.h)}" fill="{g}"/>')

    def haze(self, y0, y1, color="#fff8ea", op=0.5):
        g = self.lin(0, y0, 0, y1, [(0, color, 0), (0.5, color, op), (1, color, 0)])
        self.add(f'<rect x="0" y="{fmt(y0)}" width="{fmt(self.w)}" height="{fmt(y1 - y0)}" fill="{g}"/>')
