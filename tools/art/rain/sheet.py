"""Contact sheets: each scene's background with its objects composited at their rectangles
(layouts.json: centre origin, y up), written as <out>/sheet_<mission>.png."""
import json
import os
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.abspath(os.path.join(HERE, "..", "..", ".."))


def main(png, out):
    index = json.load(open(os.path.join(ROOT, "content", "design", "art", "rain.json")))
    layouts = json.load(open(os.path.join(ROOT, "content", "design", "layouts.json")))["missions"]
    for mission, objs in index.items():
        if not mission.startswith("Mission") or mission not in layouts:
            continue
        bg = objs.get("Bg")
        if not bg or not os.path.exists(os.path.join(png, bg + ".png")):
            continue
        cmd = ["convert", os.path.join(png, bg + ".png")]
        for o in layouts[mission]["scene"]:
            s = objs.get(o["name"])
            ch = int(os.environ.get("SHEET_CH", "99"))
            if o.get("chapter", 1) > ch or (ch < 5 and o["name"].endswith("2") and "Part" not in o["name"]):
                continue
            if not s or o["name"] == "Bg" or not os.path.exists(os.path.join(png, s + ".png")):
                continue
            x, y, w, h = o["rect"]
            left, top = 568 + x - w / 2, 320 - y - h / 2
            cmd += [os.path.join(png, s + ".png"), "-geometry", f"+{int(round(left))}+{int(round(top))}", "-composite"]
        cmd.append(os.path.join(out, f"sheet_{mission}.png"))
        subprocess.run(cmd, check=True)
        print("sheet", mission)


if __name__ == "__main__":
    main(sys.argv[1], sys.argv[2])
