// @name UI
// @blend Alpha
// @doubleSided
#include "Unlit.inc"
