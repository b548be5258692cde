#!/bin/sh
# Draws the generated pictures with the content builder into /tmp/rainlook/png and composes a
# contact sheet per scene (objects placed at their layouts.json rectangles over the background).
#   sh tools/art/rain/look.sh [folder ...]
set -e
HERE=$(cd "$(dirname "$0")" && pwd)
ROOT=$(cd "$HERE/../../.." && pwd)
W=/tmp/rainlook
rm -rf "$W/content" && mkdir -p "$W/content/textures" "$W/png"
for f in ${@:-$(ls "$ROOT/content/textures/missions/rain")}; do
  cp -r "$ROOT/content/textures/missions/rain/$f" "$W/content/textures/"
done
BIN="$ROOT/src/Tavessa.Content/bin/Release/net10.0/tavessa-content"
[ -x "$BIN" ] || dotnet build "$ROOT/src/Tavessa.Content" -c Release -v q
"$BIN" --content "$W/content" --out "$W/out" --cache "$W/cache" | tail -1
(cd "$W/png" && unzip -o -q "$W/out/textures.pak")
python3 "$HERE/sheet.py" "$W/png" "$W"
