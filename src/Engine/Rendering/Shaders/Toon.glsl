// @name Toon
#include "Toon.inc"

#ifdef VERTEX
float outlineWidth(float depth)
{
    return _Outline;
}
#else
vec3 finish(vec3 lit)
{
    return lit;
}
#endif
