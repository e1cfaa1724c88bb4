#!/bin/sh
# Adds Primal Scope to your desktop's application menu, for your user only. Run it again after moving this folder;
# remove primal-scope.desktop from the applications folder it names to take the game out of the menu again.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
case "$here" in
    *[\"\`\$\\%]*) echo "install-desktop-entry.sh: move the game to a folder whose path has none of \" \` \$ \\ %" >&2; exit 1 ;;
esac
data="${XDG_DATA_HOME:-}"
case "$data" in /*) ;; *) data="$HOME/.local/share" ;; esac
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/primal-scope.png" "$data/icons/hicolor/256x256/apps/primal-scope.png"
awk -v exe="$here/PrimalScope" -v dir="$here" '
    /^Exec=/ { print "Exec=\"" exe "\""; print "Path=" dir; next }
    /^TryExec=/ { print "TryExec=" exe; next }
    { print }
' "$here/primal-scope.desktop" >"$data/applications/primal-scope.desktop"
echo "Primal Scope is in your application menu: $data/applications/primal-scope.desktop"
