"""The rain overlay of the rainy faces (streak sheets, played in turn) and the lightning flash wash."""
from common import art

F = "fx"


def streaks(p, k):
    # long faint streaks and short bright ones, slanting down to the left; each frame its own set,
    # the same density, so that cycling the frames reads as falling rain
    p.rain(0, -60, p.w, p.h + 60, 260, color="#dfe8f2", op=0.32, lmin=30, lmax=80, wmin=0.8, wmax=1.6)
    p.rain(0, -60, p.w, p.h + 60, 90, color="#ffffff", op=0.42, lmin=14, lmax=30, wmin=1.2, wmax=2.2)
    # a few splashes on the ground band
    for _ in range(26):
        x, y = p.r(0, p.w), p.r(p.h * 0.72, p.h - 6)
        for s in (-1, 1):
            p.line(x, y, x + s * p.r(3, 6), y - p.r(3, 7), 1.1, "#e8eef4", 0.5)


for _i in range(1, 4):
    art("Rain overlay", f"rain_streaks_{_i}", 1136, 640, f"rain_streaks_{_i}", F)(lambda p, k=_i: streaks(p, k))


@art("Rain overlay", "lightning_flash", 1136, 640, "rain_lightning_flash", F)
def flash(p):
    # a white wash over the whole scene, strongest from the upper left where the sky is
    p.rect(0, 0, p.w, p.h, "#eef3ff", 0.55)
    p.rect(0, 0, p.w, p.h, p.rad([(0, "#ffffff", 0.45), (0.7, "#ffffff", 0)], 0.15, 0.05, 0.9))
