// @name CUSTOM/Unlit/Texture (2 Layer)
// @blend Alpha
// @doubleSided
// Fades from the main picture, at a ratio of 0, to the second, at 1.
#include "Surface.inc"

uniform sampler2D _SecondTex;
uniform float _MixRatio = 0;

#ifdef VERTEX
vec4 paint(vec4 vertexColor)
{
    return vertexColor * _Color;
}
#else
vec4 shade()
{
    return mix(mainTexture(), texture(_SecondTex, uv), _MixRatio) * premultiply(color);
}
#endif
