// @name Unlit/Transparent
// @blend Alpha
// @doubleSided
#include "Unlit.inc"
