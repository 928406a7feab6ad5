global using System.Diagnostics;
global using System.Numerics;
global using Wendra.Engine.Objects;
global using Wendra.Harness;
global using Xna = Microsoft.Xna.Framework;
