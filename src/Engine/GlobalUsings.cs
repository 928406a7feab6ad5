global using System.Numerics;
global using Wendra.Engine.Drawing;
global using Wendra.Engine.Objects;
global using Wendra.Engine.Routines;
