// @name Custom/Curved
// The toon look for the race, whose world bends away by _QOffset. Outlines thin out and colours fade with distance.
#include "Toon.inc"

// 3.6 shows the colours as they are.
uniform float _Brightness = 3.6;
uniform float Brightness = 1;
// The haze is as thick as its alpha at the depth in y of its range, and starts at x.
uniform vec4 _HazeColor = vec4(0.80, 0.93, 1, 0);
uniform vec4 _HazeRange = vec4(120, 400, 0, 0);
// The depth beyond which outlines get thinner.
uniform float _OutlineReach = 60;

#ifdef VERTEX
float outlineWidth(float depth)
{
    return _Outline * min(1.0, _OutlineReach / max(depth, 1.0));
}
#else
vec3 finish(vec3 lit)
{
    const float NeutralBrightness = 3.6;
    float haze = smoothstep(_HazeRange.x, _HazeRange.y, depth) * _HazeColor.a;
    return mix(lit * Brightness * _Brightness / NeutralBrightness, _HazeColor.rgb, haze);
}
#endif
