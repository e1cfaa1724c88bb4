#!/usr/bin/env bash
# The project's test command: headless tests for the whole solution, then a short window test under Xvfb.
set -euo pipefail
cd "$(dirname "$0")"
dotnet test PrimalScope.slnx -c Release

if ! command -v xvfb-run >/dev/null 2>&1; then
    echo "window checks skipped: xvfb-run is not installed (.ci/run installs it)"
    exit 0
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet build src/App -c Release -v quiet -nologo >"$work/build.log" 2>&1 || { cat "$work/build.log"; exit 1; }
app="src/App/bin/Release/net10.0/PrimalScope.dll"
passed=0
failed=0

check() {
    local name="$1"
    shift
    if "$@" >"$work/check.log" 2>&1; then
        passed=$((passed + 1))
        echo "ok   $name"
    else
        failed=$((failed + 1))
        echo "FAIL $name"
        sed 's/^/     /' "$work/check.log"
    fi
}

in_window() {
    timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$app" "$@"
}

# png_is WIDTH HEIGHT FILE [drawn]: the file is a PNG of that size; with "drawn", not one flat colour either.
png_is() {
    python3 - "$@" <<'PY'
import struct, sys, zlib
width, height, path = int(sys.argv[1]), int(sys.argv[2]), sys.argv[3]
drawn = len(sys.argv) > 4
data = open(path, "rb").read()
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit(f"{path} is not a PNG")
pos, chunks, header = 8, [], None
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        header = struct.unpack(">IIBB", body[:10])
    elif kind == b"IDAT":
        chunks.append(body)
    pos += 12 + length
w, h, depth, colour = header
if (w, h) != (width, height):
    sys.exit(f"{path} is {w}x{h}, expected {width}x{height}")
if not drawn:
    sys.exit(0)
if depth != 8 or colour not in (0, 2, 4, 6):
    sys.exit(f"{path}: unexpected PNG format (depth {depth}, colour type {colour})")
bpp = {0: 1, 2: 3, 4: 2, 6: 4}[colour]
raw = zlib.decompress(b"".join(chunks))
stride = w * bpp
prev = bytearray(stride)
colours = set()
for y in range(h):
    kind = raw[y * (stride + 1)]
    line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
    for x in range(stride):
        a = line[x - bpp] if x >= bpp else 0
        b = prev[x]
        c = prev[x - bpp] if x >= bpp else 0
        if kind == 1: line[x] = (line[x] + a) & 255
        elif kind == 2: line[x] = (line[x] + b) & 255
        elif kind == 3: line[x] = (line[x] + (a + b) // 2) & 255
        elif kind == 4:
            p = a + b - c
            pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
    prev = line
    if y % 8 == 0:
        for x in range(0, w, 8):
            colours.add(bytes(line[x * bpp:x * bpp + min(bpp, 3)]))
if len(colours) < 16:
    sys.exit(f"{path} looks blank: only {len(colours)} colours in a sample")
print(f"{path}: {w}x{h}, {len(colours)} colours in a sample")
PY
}

runs_and_draws() {
    in_window --frames 60 --screenshot "$work/shot.png" --data-dir "$work/data" && png_is 1280 720 "$work/shot.png" drawn
}

sized_window() {
    in_window --frames 1 --size 640x360 --screenshot "$work/small.png" --data-dir "$work/data" && png_is 640 360 "$work/small.png"
}

bad_size_refused() {
    local status=0
    dotnet "$app" --size 0x0 --data-dir "$work/data" 2>"$work/bad.err" >/dev/null || status=$?
    [ "$status" -eq 2 ] || { echo "exit status $status, expected 2"; return 1; }
    grep -q -- "--size needs" "$work/bad.err" || { echo "no message about --size:"; cat "$work/bad.err"; return 1; }
}

# A tap shorter than a frame still counts: an instant click (press and release sent together) on the consent
# panel's Continue reaches the menu, which saves the "first" key, and an instant F12 saves a screenshot.
instant_taps_count() {
    command -v xdotool >/dev/null 2>&1 || { echo "skipped: xdotool is not installed (.ci/run installs it)"; return 0; }
    local data="$work/taps"
    mkdir -p "$data"
    timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" /bin/sh -c '
        dotnet "$1" --data-dir "$2" >/dev/null 2>&1 & game=$!
        for _ in $(seq 150); do grep -q "First frame" "$2/log.txt" 2>/dev/null && break; sleep 0.2; done
        sleep 1
        xdotool mousemove 820 528 click 1
        for _ in $(seq 75); do python3 "$3" "$2/prefs.db" first 2>/dev/null && break; sleep 0.2; done
        xdotool key F12
        for _ in $(seq 50); do ls "$2"/screenshot-*.png >/dev/null 2>&1 && break; sleep 0.2; done
        kill "$game"; wait "$game"' sh "$app" "$data" "$work/has_key.py"
    python3 "$work/has_key.py" "$data/prefs.db" first || { echo "the instant click on Continue did not reach the menu"; return 1; }
    ls "$data"/screenshot-*.png >/dev/null 2>&1 || { echo "the instant F12 saved no screenshot"; return 1; }
}

# The player's Linux download, unpacked into a fresh folder and started there: an empty PATH (so no SDK),
# nothing of ours in the environment, a fresh home whose XDG data folder must receive the saved progress.
packaged_linux_build() {
    ./package.sh --out "$work/dist" linux-x64 >"$work/package.log" 2>&1 || { cat "$work/package.log"; return 1; }
    local version folder home
    version="$(dotnet msbuild src/App/App.csproj -getProperty:Version -nologo)" || return 1
    home="$work/player"
    mkdir -p "$work/unpacked" "$home/empty-path" || return 1
    tar -xzf "$work/dist/PrimalScope-$version-linux-x64.tar.gz" -C "$work/unpacked" || return 1
    folder="$work/unpacked/PrimalScope-$version-linux-x64"
    for file in PrimalScope libraylib.so libe_sqlite3.so README.txt primal-scope.desktop install-desktop-entry.sh \
        licenses/raylib.txt licenses/Raylib-cs.txt licenses/SQLite.txt licenses/dotnet-runtime.txt; do
        [ -e "$folder/$file" ] || { echo "the archive has no $file"; return 1; }
    done
    png_is 256 256 "$folder/primal-scope.png" drawn || return 1

    bare() { (cd "$folder" && env -i HOME="$home" XDG_DATA_HOME="$home/data" PATH="$home/empty-path" "$@"); }
    if bare /bin/sh -c 'command -v dotnet' >/dev/null; then echo "dotnet is still on the PATH"; return 1; fi
    local said
    said="$(bare ./PrimalScope --version)" || return 1
    [ "$said" = "Primal Scope $version" ] || { echo "--version says: $said"; return 1; }
    timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" /bin/sh -c \
        'cd "$1" && exec env -i DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" HOME="$2" XDG_DATA_HOME="$2/data" PATH="$2/empty-path" ./PrimalScope --frames 120 --screenshot "$3"' \
        sh "$folder" "$home" "$work/packaged.png" || return 1
    png_is 1280 720 "$work/packaged.png" drawn || return 1
    [ -f "$home/data/primal-scope/prefs.db" ] || { echo "no progress saved in the XDG data folder"; return 1; }

    (cd "$folder" && env -i HOME="$home" XDG_DATA_HOME="$home/data" PATH=/usr/bin:/bin ./install-desktop-entry.sh) >/dev/null || return 1
    grep -qx "Exec=\"$folder/PrimalScope\"" "$home/data/applications/primal-scope.desktop" \
        || { echo "desktop entry:"; cat "$home/data/applications/primal-scope.desktop"; return 1; }
    [ -f "$home/data/icons/hicolor/256x256/apps/primal-scope.png" ] || { echo "the icon was not installed"; return 1; }
}

cat >"$work/has_key.py" <<'PY'
import sqlite3, sys
rows = sqlite3.connect(sys.argv[1]).execute("SELECT value FROM prefs WHERE key = ?", (sys.argv[2],)).fetchall()
sys.exit(0 if rows and rows[0][0] == 1 else 1)
PY

check "60 frames in a window, screenshot drawn" runs_and_draws
check "--size 640x360 gives a 640x360 frame" sized_window
check "--size 0x0 exits with status 2 and says why" bad_size_refused
check "a click and a key tap shorter than a frame both count" instant_taps_count
check "the Linux download runs unpacked, without the SDK, and saves in the XDG data folder" packaged_linux_build

echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
