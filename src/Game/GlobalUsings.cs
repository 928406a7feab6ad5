global using System.Numerics;
global using Wendra.Engine;
