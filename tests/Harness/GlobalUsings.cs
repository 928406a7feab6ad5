global using System.Numerics;
global using Wendra.Engine;
global using Wendra.Engine.Drawing;
global using Wendra.Engine.Objects;
