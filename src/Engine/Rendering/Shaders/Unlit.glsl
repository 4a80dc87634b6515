// @name Unlit
#include "Unlit.inc"
