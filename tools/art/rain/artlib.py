"""Brush-and-wash drawing helpers for the rainy faces and the late scenes.

Every picture is an SVG made of filled paths: brush strokes are outlines of a centre line whose width
swells and tapers, washes are soft semi-transparent fills (blurred), and backgrounds carry a paper
grain drawn as a tile of faint dots and fibres (the picture library used by the content builder does
not draw feTurbulence, so noise filters are not used).

All randomness comes from a generator seeded with the picture's name, so regeneration gives the same
files byte for byte.
"""
import math
import random
import zlib

INK = "#15171b"
INK_SOFT = "#2a2f36"


def fmt(v):
    s = f"{v:.1f}"
    if s.endswith(".0"):
        s = s[:-2]
    if s == "-0":
        s = "0"
    return s


def catmull(points, n):
    """n points along a Catmull-Rom curve through the control points."""
    if len(points) == 2:
        (x0, y0), (x1, y1) = points
        return [(x0 + (x1 - x0) * i / (n - 1), y0 + (y1 - y0) * i / (n - 1)) for i in range(n)]
    pts = [points[0]] + list(points) + [points[-1]]
    segs = len(points) - 1
    out = []
    for i in range(n):
        u = i / (n - 1) * segs
        k = min(int(u), segs - 1)
        t = u - k
        p0, p1, p2, p3 = pts[k], pts[k + 1], pts[k + 2], pts[k + 3]
        t2, t3 = t * t, t * t * t
        x = 0.5 * ((2 * p1[0]) + (-p0[0] + p2[0]) * t + (2 * p0[0] - 5 * p1[0] + 4 * p2[0] - p3[0]) * t2
                   + (-p0[0] + 3 * p1[0] - 3 * p2[0] + p3[0]) * t3)
        y = 0.5 * ((2 * p1[1]) + (-p0[1] + p2[1]) * t + (2 * p0[1] - 5 * p1[1] + 4 * p2[1] - p3[1]) * t2
                   + (-p0[1] + 3 * p1[1] - 3 * p2[1] + p3[1]) * t3)
        out.append((x, y))
    return out


def polylen(pts):
    return sum(math.hypot(b[0] - a[0], b[1] - a[1]) for a, b in zip(pts, pts[1:]))


def path_of(pts, close=True):
    d = "M" + " ".join(f"{fmt(x)} {fmt(y)}" for x, y in pts[:1])
    d += "L" + " ".join(f"{fmt(x)} {fmt(y)}" for x, y in pts[1:])
    return d + ("Z" if close else "")


class Pic:
    """One SVG picture."""

    def __init__(self, name, w, h):
        self.name = name
        self.w, self.h = w, h
        self.rng = random.Random(zlib.crc32(name.encode()))
        self.defs = []
        self.body = []
        self._ids = {}
        self.stack = []

    # --- structure -------------------------------------------------------
    def add(self, s):
        (self.stack[-1] if self.stack else self.body).append(s)

    def group(self, attrs=""):
        self.stack.append([])
        return _Group(self, attrs)

    def uid(self, base):
        n = self._ids.get(base, 0)
        self._ids[base] = n + 1
        return f"{base}{n}"

    def blur(self, sd):
        key = f"b{fmt(sd).replace('.', '_')}"
        if key not in self._ids:
            self._ids[key] = 1
            self.defs.append(f'<filter id="{key}" x="-50%" y="-50%" width="200%" height="200%">'
                             f'<feGaussianBlur stdDeviation="{fmt(sd)}"/></filter>')
        return f'filter="url(#{key})"'

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, units="objectBoundingBox"):
        gid = self.uid("l")
        st = "".join(f'<stop offset="{fmt(o)}" stop-color="{c}" stop-opacity="{fmt(a) if a < 1 else 1}"/>'
                     if a < 1 else f'<stop offset="{fmt(o)}" stop-color="{c}"/>' for o, c, a in stops)
        u = "" if units == "objectBoundingBox" else f' gradientUnits="{units}"'
        self.defs.append(f'<linearGradient id="{gid}" x1="{fmt(x1)}" y1="{fmt(y1)}" x2="{fmt(x2)}" y2="{fmt(y2)}"{u}>{st}</linearGradient>')
        return f"url(#{gid})"

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, units="objectBoundingBox"):
        gid = self.uid("r")
        st = "".join(f'<stop offset="{fmt(o)}" stop-color="{c}" stop-opacity="{fmt(a)}"/>' for o, c, a in stops)
        u = "" if units == "objectBoundingBox" else f' gradientUnits="{units}"'
        self.defs.append(f'<radialGradient id="{gid}" cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(r)}"{u}>{st}</radialGradient>')
        return f"url(#{gid})"

    def clip_rect(self, x, y, w, h):
        cid = self.uid("c")
        self.defs.append(f'<clipPath id="{cid}"><rect x="{fmt(x)}" y="{fmt(y)}" width="{fmt(w)}" height="{fmt(h)}"/></clipPath>')
        return f'clip-path="url(#{cid})"'

    def clip_path(self, d):
        cid = self.uid("c")
        self.defs.append(f'<clipPath id="{cid}"><path d="{d}"/></clipPath>')
        return f'clip-path="url(#{cid})"'

    def svg(self):
        head = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.w}" height="{self.h}" '
                f'viewBox="0 0 {self.w} {self.h}">')
        defs = "<defs>" + "".join(self.defs) + "</defs>" if self.defs else ""
        return head + defs + "\n".join(self.body) + "</svg>\n"

    # --- primitives ------------------------------------------------------
    def r(self, a, b):
        return self.rng.uniform(a, b)

    def fill(self, d, color, op=1.0, extra=""):
        o = f' fill-opacity="{fmt(op)}"' if op < 1 else ""
        self.add(f'<path d="{d}" fill="{color}"{o}{(" " + extra) if extra else ""}/>')

    def rect(self, x, y, w, h, color, op=1.0, rx=0, extra=""):
        o = f' fill-opacity="{fmt(op)}"' if op < 1 else ""
        rr = f' rx="{fmt(rx)}"' if rx else ""
        self.add(f'<rect x="{fmt(x)}" y="{fmt(y)}" width="{fmt(w)}" height="{fmt(h)}"{rr} fill="{color}"{o}{(" " + extra) if extra else ""}/>')

    def ellipse(self, cx, cy, rx, ry, color, op=1.0, extra=""):
        o = f' fill-opacity="{fmt(op)}"' if op < 1 else ""
        self.add(f'<ellipse cx="{fmt(cx)}" cy="{fmt(cy)}" rx="{fmt(rx)}" ry="{fmt(ry)}" fill="{color}"{o}{(" " + extra) if extra else ""}/>')

    def blob_pts(self, cx, cy, rx, ry, irr=0.12, n=18, rot=0.0):
        ph = self.r(0, 6.28)
        ph2 = self.r(0, 6.28)
        pts = []
        for i in range(n):
            a = i / n * 2 * math.pi
            k = 1 + irr * (0.6 * math.sin(3 * a + ph) + 0.4 * math.sin(5 * a + ph2)) + self.r(-irr, irr) * 0.3
            x, y = math.cos(a) * rx * k, math.sin(a) * ry * k
            c, s = math.cos(rot), math.sin(rot)
            pts.append((cx + x * c - y * s, cy + x * s + y * c))
        return pts

    def blob(self, cx, cy, rx, ry, color, op=0.5, irr=0.12, blur=0, rot=0.0):
        pts = self.blob_pts(cx, cy, rx, ry, irr, rot=rot)
        d = smooth_closed(pts)
        self.fill(d, color, op, self.blur(blur) if blur else "")

    def wash(self, pts, color, op=0.5, blur=3, smooth=True):
        """A soft wash over a polygon (list of points)."""
        d = smooth_closed(pts) if smooth else path_of(pts)
        self.fill(d, color, op, self.blur(blur) if blur else "")

    def wash_rect(self, x, y, w, h, color, op=0.5, blur=3, wobble=2.0):
        pts = []
        for (ax, ay), (bx, by) in (((x, y), (x + w, y)), ((x + w, y), (x + w, y + h)),
                                   ((x + w, y + h), (x, y + h)), ((x, y + h), (x, y))):
            for i in range(4):
                t = i / 4
                pts.append((ax + (bx - ax) * t + self.r(-wobble, wobble), ay + (by - ay) * t + self.r(-wobble, wobble)))
        self.wash(pts, color, op, blur, smooth=False)

    def stroke(self, pts, w, color=INK, op=0.92, start=0.25, end=0.35, press=0.35, jitter=0.1, n=None, extra=""):
        """A brush stroke through control points: filled outline, swelling from a pressed start,
        tapering to a point at the end."""
        L = polylen(pts)
        if n is None:
            n = max(6, min(32, int(L / 8)))
        c = catmull(pts, n)
        left, right = [], []
        wob = [self.r(-jitter, jitter) for _ in range(4)]
        for i, (x, y) in enumerate(c):
            t = i / (n - 1)
            a = c[max(i - 1, 0)]
            b = c[min(i + 1, n - 1)]
            dx, dy = b[0] - a[0], b[1] - a[1]
            m = math.hypot(dx, dy) or 1
            nx, ny = -dy / m, dx / m
            if t < start:
                f = press + (1 - press) * math.sin(t / start * math.pi / 2)
            elif t > 1 - end:
                f = max(0.0, math.cos((t - (1 - end)) / end * math.pi / 2)) ** 0.8
            else:
                f = 1.0
            f *= 1 + wob[0] * math.sin(t * 7 + wob[1] * 10) + wob[2] * math.sin(t * 13 + wob[3] * 10)
            hw = max(0.05, w * f / 2)
            left.append((x + nx * hw, y + ny * hw))
            right.append((x - nx * hw, y - ny * hw))
        # blunt, rounded start
        x0, y0 = c[0]
        bx, by = c[1][0] - x0, c[1][1] - y0
        m = math.hypot(bx, by) or 1
        cap = (x0 - bx / m * w * press * 0.5, y0 - by / m * w * press * 0.5)
        outline = [cap] + left + right[::-1]
        self.fill(path_of(outline), color, op, extra)

    def line(self, x1, y1, x2, y2, w, color=INK, op=0.9, bow=0.0, **kw):
        """A straight-ish brush line, slightly bowed."""
        mx, my = (x1 + x2) / 2, (y1 + y2) / 2
        L = math.hypot(x2 - x1, y2 - y1) or 1
        nx, ny = -(y2 - y1) / L, (x2 - x1) / L
        b = bow if bow else self.r(-0.015, 0.015) * L
        self.stroke([(x1, y1), (mx + nx * b, my + ny * b), (x2, y2)], w, color, op, **kw)

    def dry(self, pts, w, color=INK, op=0.6, hairs=5, gap=0.35):
        """Dry brush: a handful of thin hairs along the same path, broken where the brush ran dry."""
        c = catmull(pts, 24)
        for h in range(hairs):
            off = (h / max(1, hairs - 1) - 0.5) * w
            seg = []
            run = []
            for i, (x, y) in enumerate(c):
                a = c[max(i - 1, 0)]
                b = c[min(i + 1, len(c) - 1)]
                dx, dy = b[0] - a[0], b[1] - a[1]
                m = math.hypot(dx, dy) or 1
                p = (x - dy / m * off, y + dx / m * off)
                if self.rng.random() < gap * (i / len(c)):
                    if len(run) > 2:
                        seg.append(run)
                    run = []
                else:
                    run.append(p)
            if len(run) > 2:
                seg.append(run)
            for s in seg:
                self.stroke(s, w / hairs * self.r(0.6, 1.3), color, op * self.r(0.6, 1), n=max(5, len(s)), start=0.1, end=0.4, press=0.6)

    def dots(self, x, y, w, h, n, color, op, rmin=0.5, rmax=1.5):
        parts = []
        for _ in range(n):
            parts.append(f'<circle cx="{fmt(self.r(x, x + w))}" cy="{fmt(self.r(y, y + h))}" r="{fmt(self.r(rmin, rmax))}"/>')
        self.add(f'<g fill="{color}" fill-opacity="{fmt(op)}">' + "".join(parts) + "</g>")

    # --- composite helpers -----------------------------------------------
    def grain(self, op=1.0, dark="#20242a", light="#ffffff", tile=180, amount=1.0):
        """Paper grain over the whole picture: a tile of faint dots and fibres."""
        pid = self.uid("g")
        parts = []
        for _ in range(int(260 * amount)):
            c = dark if self.rng.random() < 0.6 else light
            parts.append(f'<circle cx="{fmt(self.r(0, tile))}" cy="{fmt(self.r(0, tile))}" r="{fmt(self.r(0.35, 1.1))}" '
                         f'fill="{c}" fill-opacity="{fmt(self.r(0.04, 0.13))}"/>')
        for _ in range(int(26 * amount)):
            x, y = self.r(8, tile - 8), self.r(8, tile - 8)
            a = self.r(0, math.pi)
            L = self.r(5, 16)
            x2, y2 = x + math.cos(a) * L, y + math.sin(a) * L
            cx, cy = (x + x2) / 2 + self.r(-3, 3), (y + y2) / 2 + self.r(-3, 3)
            c = dark if self.rng.random() < 0.5 else light
            parts.append(f'<path d="M{fmt(x)} {fmt(y)}Q{fmt(cx)} {fmt(cy)} {fmt(x2)} {fmt(y2)}" fill="none" '
                         f'stroke="{c}" stroke-opacity="{fmt(self.r(0.05, 0.12))}" stroke-width="0.6"/>')
        self.defs.append(f'<pattern id="{pid}" width="{tile}" height="{tile}" patternUnits="userSpaceOnUse">' + "".join(parts) + "</pattern>")
        o = f' opacity="{fmt(op)}"' if op < 1 else ""
        self.add(f'<rect width="{self.w}" height="{self.h}" fill="url(#{pid})"{o}/>')

    def rain(self, x, y, w, h, n, color="#dfe8f2", op=0.35, angle=14, lmin=18, lmax=60, wmin=0.8, wmax=1.8):
        """Diagonal dry-brush rain hatching: thin tapering strokes slanting down to the left."""
        a = math.radians(angle)
        dx, dy = -math.sin(a), math.cos(a)
        parts = []
        for _ in range(n):
            x0, y0 = self.r(x, x + w), self.r(y, y + h)
            L = self.r(lmin, lmax)
            ww = self.r(wmin, wmax) / 2
            x1, y1 = x0 + dx * L, y0 + dy * L
            mx, my = x0 + dx * L * 0.3, y0 + dy * L * 0.3
            pts = [(x0, y0), (mx + dy * ww, my - dx * ww), (x1, y1), (mx - dy * ww, my + dx * ww)]
            parts.append(f'<path d="{path_of(pts)}" fill-opacity="{fmt(op * self.r(0.45, 1))}"/>')
        self.add(f'<g fill="{color}">' + "".join(parts) + "</g>")

    def ripples(self, cx, cy, rx, ry, rings=3, color="#cfdbe6", op=0.35, w=1.4):
        """Rain rings on water: concentric ellipses, each broken into a lit front arc and a faint back arc."""
        for i in range(rings):
            k = (i + 1) / rings
            for a0, a1, o in ((0.15, math.pi - 0.15, 1.0), (math.pi + 0.5, 2 * math.pi - 0.5, 0.5)):
                pts = [(cx + math.cos(a0 + (a1 - a0) * j / 9) * rx * k, cy + math.sin(a0 + (a1 - a0) * j / 9) * ry * k)
                       for j in range(10)]
                self.stroke(pts, w * (1.25 - 0.5 * k), color, op * o * (1.15 - k * 0.6), start=0.3, end=0.3, press=0.2)

    def reflect(self, draw, axis, height, op=0.28, blur=1.5):
        """Draw something mirrored about the horizontal line y = axis, faded and blurred, cut to
        `height` below the axis: the wet floor's reflection."""
        clip = self.clip_rect(0, axis, self.w, height)
        with self.group(clip):
            with self.group(f'transform="translate(0 {fmt(2 * axis)}) scale(1 -1)" opacity="{fmt(op)}" {self.blur(blur)}'):
                draw()

    def lantern(self, cx, top, w, h, body="#6f4f95", lit=False, op=1.0):
        """A hanging paper lantern (purple in the rain)."""
        self.line(cx, top - h * 0.35, cx, top, 1.4, INK, 0.8)
        cy = top + h / 2
        glow = "#a183cf" if lit else body
        if lit:
            self.blob(cx, cy, w * 0.62, h * 0.55, "#ffd88a", 0.3, blur=w * 0.12)
        self.rect(cx - w * 0.28, top, w * 0.56, h * 0.1, INK, 0.9, rx=1)
        self.rect(cx - w * 0.28, top + h * 0.9, w * 0.56, h * 0.1, INK, 0.9, rx=1)
        self.ellipse(cx, cy, w / 2, h * 0.42, glow, 0.9 * op)
        if lit:
            self.blob(cx, cy, w * 0.3, h * 0.3, "#ffe9b0", 0.8, blur=w * 0.08)
        self.ellipse(cx - w * 0.14, cy - h * 0.1, w * 0.18, h * 0.25, "#ffffff", 0.18)
        for k in (-0.3, 0, 0.3):
            self.stroke([(cx + k * w * 0.6, top + h * 0.1), (cx + k * w * 1.1, cy), (cx + k * w * 0.6, top + h * 0.9)], 1.2, INK, 0.55)
        self.stroke([(cx - w / 2, cy), (cx - w * 0.45, cy - h * 0.3), (cx - w * 0.2, top + h * 0.1)], 2.2, INK, 0.85)
        self.stroke([(cx + w * 0.2, top + h * 0.9), (cx + w * 0.45, cy + h * 0.3), (cx + w / 2, cy)], 2.0, INK, 0.85)
        self.line(cx, top + h, cx, top + h * 1.25, 1.5, "#8e2a22", 0.9)

    def tag_shadow(self, cx, cy, rx, ry, op=0.3):
        self.blob(cx, cy, rx * 0.92, ry * 0.92, "#0b0d10", op, irr=0.05, blur=max(1.2, min(rx, ry) * 0.12))

    def write(self, path):
        s = self.svg()
        with open(path, "w") as f:
            f.write(s)
        return len(s)


class _Group:
    def __init__(self, pic, attrs):
        self.pic, self.attrs = pic, attrs

    def __enter__(self):
        return self

    def __exit__(self, *a):
        items = self.pic.stack.pop()
        self.pic.add(f"<g {self.attrs}>" + "".join(items) + "</g>")


def smooth_closed(pts):
    """Closed smooth path through points (quadratic midpoints)."""
    n = len(pts)
    mids = [((pts[i][0] + pts[(i + 1) % n][0]) / 2, (pts[i][1] + pts[(i + 1) % n][1]) / 2) for i in range(n)]
    d = f"M{fmt(mids[-1][0])} {fmt(mids[-1][1])}"
    for i in range(n):
        d += f"Q{fmt(pts[i][0])} {fmt(pts[i][1])} {fmt(mids[i][0])} {fmt(mids[i][1])}"
    return d + "Z"


def to_px(rect, cw=1136, ch=640):
    """layouts.json rect (centre, y up) -> top-left pixel box on the canvas."""
    x, y, w, h = rect
    return (cw / 2 + x - w / 2, ch / 2 - y - h / 2, w, h)


def simple(name):
    import re
    s = re.sub(r"[^A-Za-z0-9]+", "_", name).strip("_")
    return s
