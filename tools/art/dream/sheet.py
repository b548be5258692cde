#!/usr/bin/env python3
"""Builds the dream pictures with the content builder into a temp folder and composes contact sheets.

    python3 tools/art/dream/sheet.py m2 [--out /tmp/dreamsheet]

Each scene's objects are laid over its background at their layouts.json rectangles (centre origin,
y up), one sheet per scene and pop-up, plus a grid of every picture of the mission.
"""
import json
import os
import shutil
import subprocess
import sys
import zipfile

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", "..", ".."))


def main(argv):
    mkey = argv[0]
    out = argv[argv.index("--out") + 1] if "--out" in argv else "/tmp/dreamsheet"
    src = os.path.join(ROOT, "content", "textures", "missions", "dream", mkey)
    tmp = os.path.join(out, "build")
    content = os.path.join(tmp, "content", "textures", mkey)
    shutil.rmtree(content, ignore_errors=True)
    os.makedirs(content)
    for f in os.listdir(src):
        shutil.copy(os.path.join(src, f), content)
    subprocess.run(["dotnet", "run", "--no-build", "--project", os.path.join(ROOT, "src", "Tavessa.Content"), "-c", "Release",
                    "--", "--content", os.path.join(tmp, "content"), "--out", os.path.join(tmp, "out"),
                    "--cache", os.path.join(tmp, "cache")], check=True, stdout=subprocess.DEVNULL)
    png = os.path.join(out, mkey)
    shutil.rmtree(png, ignore_errors=True)
    os.makedirs(png)
    with zipfile.ZipFile(os.path.join(tmp, "out", "textures.pak")) as z:
        for n in z.namelist():
            if os.path.basename(n).startswith(mkey + "_"):
                with open(os.path.join(png, os.path.basename(n)), "wb") as f:
                    f.write(z.read(n))
    index = json.load(open(os.path.join(ROOT, "content", "design", "art", "dream.json")))
    lay = json.load(open(os.path.join(ROOT, "content", "design", "layouts.json")))["missions"]
    mission = "Mission" + mkey[1:]
    for section, objs in lay[mission].items():
        key = mission if section == "scene" else section
        sprites = index.get(key, {})
        bg = sprites.get("Bg")
        if section == "scene" or (bg and os.path.exists(os.path.join(png, bg + ".png"))):
            base = os.path.join(png, bg + ".png") if bg else None
        else:
            base = None
        cmd = ["convert"]
        if base:
            cmd += [base]
            W, H = map(int, subprocess.check_output(["identify", "-format", "%w %h", base]).split())
        else:
            W, H = 800, 560
            cmd += ["-size", f"{W}x{H}", "xc:#777"]
        if section != "scene" and base is None:
            pass
        cx, cy = W / 2, H / 2
        if section == "scene":
            cx, cy = 568, 320
        for o in objs:
            s = sprites.get(o["name"])
            if not s or o["name"] == "Bg" or s == bg:
                continue
            if o["rect"][2:] == [1136, 640] or o["name"] in ("m_LightMainImage", "m_LightBedImage"):
                continue
            f = os.path.join(png, s + ".png")
            if not os.path.exists(f):
                continue
            x, y, w, h = o["rect"]
            left, top = cx + x - w / 2, cy - y - h / 2
            cmd += [f, "-geometry", f"+{int(left)}+{int(top)}", "-composite"]
            for extra in (s + "_rotate", s + "_1"):
                g = os.path.join(png, extra + ".png")
                if os.path.exists(g):
                    cmd += [g, "-geometry", f"+{int(left)}+{int(top)}", "-composite"]
        cmd += [os.path.join(out, f"{mkey}_{section}.png")]
        subprocess.run(cmd, check=True)
    subprocess.run(["montage", "-background", "#888", "-geometry", "+6+6", "-tile", "8x", "-label", "%t",
                    os.path.join(png, "*.png"), os.path.join(out, f"{mkey}_all.png")], check=True)
    print("sheets in", out)


if __name__ == "__main__":
    main(sys.argv[1:])
