#!/usr/bin/env bash
# Takes the README's pictures afresh, from the running game. Needs OpenGL but no display.
set -euo pipefail
cd "$(dirname "$0")/.."

shots=$(mktemp -d)
trap 'rm -r "$shots"' EXIT
ZARN_SHOTS=$shots dotnet test tests/journeys --filter "ReadmePictures|CastJourney"
mkdir -p docs/pictures
cp "$shots"/*.jpg docs/pictures
