"""Mission 12: the last painting: the house in sun and rain at once, split down the middle and joined
at the brush stroke."""
from artlib import INK
from common import RAIN, art, brush_rect, lattice


def house(p, x0, w, h, warm):
    wall = "#e8d6ae" if warm else "#6b7684"
    roof = "#4a3422" if warm else "#1c2127"
    p.wash([(x0 + 60, 250), (x0 + w - 60, 250), (x0 + w - 60, 420), (x0 + 60, 420)], wall, 0.9, blur=1, smooth=False)
    p.wash([(x0 + 30, 255), (x0 + w / 2, 170), (x0 + w - 30, 255)], roof, 0.95, blur=0.5, smooth=False)
    p.stroke([(x0 + 26, 258), (x0 + w / 2, 168), (x0 + w - 26, 258)], 5, INK)
    lattice(p, x0 + w / 2 - 40, 300, 80, 60, 4, 2, wt=1.6, pane="#f6e7b8" if warm else "#9aa8b6", pane_op=0.8,
            wood="#5a4632" if warm else "#2a2d33")
    p.rect(x0 + 90, 330, 40, 90, "#5a3e28" if warm else "#2e2620")


@art("Mission12", "m_PaintImage", 900, 560, "m12_PaintImage", "m12")
def last_painting(p):
    w, h = p.w, p.h
    p.rect(0, 0, w, h, "#3a2a1e")
    p.wash_rect(20, 18, w - 40, h - 36, "#f1e4c2", 1, blur=0.5, wobble=0.6)
    # left: the sunny face
    p.rect(20, 18, w / 2 - 20, h - 36, p.lin([(0, "#fff1c8", 0.9), (1, "#e8c98a", 0.6)]))
    p.ellipse(120, 90, 30, 30, "#f6b64a", 0.9)
    p.blob(330, 150, 90, 50, "#b9b04a", 0.6, blur=6)
    # right: the rainy face
    p.rect(w / 2, 18, w / 2 - 20, h - 36, p.lin([(0, "#3a4552", 1), (1, "#6e7c8a", 1)]))
    p.rain(w / 2, 18, w / 2 - 20, h - 36, 120, op=0.45)
    house(p, 40, w / 2 - 40, h, True)
    house(p, w / 2, w / 2 - 40, h, False)
    # ground, and the brush stroke where the two faces join
    p.wash([(20, 420), (w - 20, 420), (w - 20, h - 18), (20, h - 18)], "#b9a27a", 0.5, blur=2, smooth=False)
    p.wash([(w / 2, 420), (w - 20, 420), (w - 20, h - 18), (w / 2, h - 18)], "#2a3038", 0.6, blur=2, smooth=False)
    p.stroke([(w / 2 + 10, 30), (w / 2 - 14, 200), (w / 2 + 12, 360), (w / 2 - 6, h - 30)], 22, INK, 0.95, start=0.08, end=0.3, press=0.5)
    p.dry([(w / 2 + 20, 40), (w / 2 - 4, 210), (w / 2 + 22, 380)], 18, INK, 0.5, hairs=5)
    p.rect(w - 80, h - 90, 40, 40, RAIN["cinnabar"], 0.9)
    brush_rect(p, 20, 18, w - 40, h - 36, 3)
    p.grain(amount=0.8)
