#!/bin/sh
# Adds Tavessa to the current user's desktop: a link to the launcher in ~/.local/bin, the menu entry,
# the metainfo and the icons below $XDG_DATA_HOME (~/.local/share). --uninstall removes them again.
# The unpacked folder stays where it is; the entry starts the launcher in it.
set -eu

here=$(dirname "$(readlink -f "$0")")
id=org.tavessa.Tavessa
data=${XDG_DATA_HOME:-$HOME/.local/share}
bin=$HOME/.local/bin

case "${1:-}" in
    "") ;;
    --uninstall)
        rm -f "$bin/tavessa" "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
        for icon in "$data"/icons/hicolor/*/apps/$id.png; do rm -f "$icon"; done
        echo "Tavessa is no longer in the menu; your saves in $data/tavessa are kept."
        exit 0 ;;
    *)
        echo "usage: install.sh [--uninstall]" >&2
        exit 2 ;;
esac

mkdir -p "$bin" "$data/applications" "$data/metainfo"
ln -sf "$here/tavessa" "$bin/tavessa"
# The entry names the launcher by its full path, so the menu finds it even without ~/.local/bin on PATH
# (the characters sed would read as its own are escaped first).
path=$(printf '%s\n' "$here/tavessa" | sed 's/[&|\\]/\\&/g')
sed "s|^Exec=tavessa|Exec=\"$path\"|" "$here/share/applications/$id.desktop" > "$data/applications/$id.desktop"
cp "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/"
(cd "$here/share" && find icons -name "$id.png") | while read -r icon; do
    mkdir -p "$data/$(dirname "$icon")"
    cp "$here/share/$icon" "$data/$icon"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
echo "Tavessa is in the menu; the launcher is linked as $bin/tavessa."
