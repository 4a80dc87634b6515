// @name Unlit/Additive
// @blend Additive
// @doubleSided
#include "Unlit.inc"
