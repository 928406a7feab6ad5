global using System.Globalization;
global using System.Numerics;
global using System.Text.Json.Nodes;
global using Wendra.Engine;
global using Wendra.Game.Data.Enums;
global using Wendra.Game.Data.Json;
global using Wendra.Game.Data;
