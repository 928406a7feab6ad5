global using System.Globalization;
global using System.Numerics;
global using System.Text.Json;
global using System.Text.Json.Nodes;
global using Wendra.Engine;
global using Wendra.Engine.Drawing;
global using Wendra.Engine.Objects;
global using Wendra.Engine.Typing;
global using Wendra.Game.App;
global using Wendra.Game.App.Scenes;
global using Wendra.Game.Data.Define;
global using Wendra.Game.Data.Enums;
global using Wendra.Game.Data.Settings;
global using Wendra.Game.Data.Storage;
global using Wendra.Game.Gui.Common;
global using Wendra.Game.Gui.Elements;
global using Wendra.Game.Gui.Popups;
global using Wendra.Game.Gui.Views;
global using Wendra.Harness;
global using Wendra.LocalServer;
global using Wendra.LocalServer.Contests;
global using Wendra.LocalServer.Couples;
global using Wendra.LocalServer.Friends;
global using Wendra.LocalServer.Master;
global using Wendra.LocalServer.Presents;
global using Wendra.LocalServer.Residents;
global using Wendra.LocalServer.Setup;
global using Wendra.Protocol;
global using Wendra.Protocol.Enums;
global using Wendra.Tests.Journeys.Gui;

global using static Wendra.Game.App.AppShell;
global using static Wendra.Game.Data.AppFunc;
global using static Wendra.Tests.Ids;

// The server's tests named the kind apart from the client's while each had one of its own.
global using ServerItem = Wendra.Protocol.Enums.ItemKind;
