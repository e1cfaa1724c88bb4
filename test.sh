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

check "60 frames in a window, screenshot drawn" runs_and_draws
check "--size 640x360 gives a 640x360 frame" sized_window
check "--size 0x0 exits with status 2 and says why" bad_size_refused

echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
