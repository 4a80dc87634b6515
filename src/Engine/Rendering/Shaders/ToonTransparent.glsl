// @name CUSTOM/Toon/Transparent
// @blend Alpha
// A lit see-through coat: glass, water, or mud laid over another material of the same mesh.
#include "Surface.inc"
#include "Lighting.inc"

// How much of the mesh's own colours it takes; 0 for a coat that looks the same on every mesh.
uniform float _VertexColor = 1;
// Above 0, the texture is projected onto the rest pose from three sides, one tile to this many units, and needs no uvs.
uniform float _Projection = 0;
// From 0, matt, to 1, wet.
uniform float _Shine = 0.8;

#ifdef VERTEX
vec4 paint(vec4 vertexColor)
{
    return mix(vec4(1), vertexColor, _VertexColor) * _Color;
}
#else
vec4 projectedTexture()
{
    vec3 at = restPosition / _Projection + vec3(_Tiling.zw, 0);
    vec3 share = restNormal * restNormal;
    share *= share * share;
    vec4 sum = texture(_MainTex, at.zy) * share.x + texture(_MainTex, at.xz) * share.y + texture(_MainTex, at.xy) * share.z;
    return sum / (share.x + share.y + share.z);
}

vec4 shade()
{
    vec4 texel = _Projection > 0.0 ? projectedTexture() : mainTexture();
    vec3 base = color.rgb * texel.rgb / max(texel.a, 0.004);
    vec4 lit = light(base, _Shine);

    // Shiny things thicken towards their edge and keep a solid highlight, which is what reads as glass or water.
    float opacity = color.a * texel.a;
    float edge = 1.0 - abs(normalize(normal).z);
    float thickening = max(lit.w, edge * edge * _Shine) * min(1.0, opacity * 4.0);
    return premultiply(vec4(lit.rgb, mix(opacity, 1.0, thickening)));
}
#endif
