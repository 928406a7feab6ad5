using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Wendra.Engine.Web;
using Wendra.Game;
using Wendra.Game.Download.Tables;
using Wendra.Game.Net;

namespace Wendra.Tests.App;

/// <summary>
/// What the launch sets up on a worker while the emblem shows, where no game runs. A fault there would end the
/// reading ahead unseen, or leave a type that can never be set up again; code left out of it is compiled in the frame
/// that first meets it.
/// </summary>
public sealed class LaunchRehearsalTests
{
    [Fact]
    public Task A_page_is_laid_out_without_a_running_game() => Task.Run(WebView.Rehearse);

    [Fact]
    public Task The_games_tables_are_filled_without_a_running_game() => Task.Run(() => InFreshGame(game =>
        game.GetType(typeof(GameStart).FullName!)!.GetMethod(nameof(GameStart.Rehearse))!.Invoke(null, null)));

    /// <summary>
    /// The title's first call is sent, its answer read and checked, and the tables' download asks and writes, before
    /// the player's tap can wait on the compiler: their code, however it is split into classes, is ready by then.
    /// </summary>
    [Fact]
    public Task The_first_call_s_answer_and_the_tables_download_find_their_code_ready() => Task.Run(() =>
        InFreshGame(game =>
        {
            var start = game.GetType(typeof(GameStart).FullName!)!;
            start.GetMethod(nameof(GameStart.Rehearse))!.Invoke(null, null);
            start.GetMethod(nameof(GameStart.PrepareFirstScreens))!.Invoke(null, null);
            string[] met =
            [
                typeof(ApiRequest).FullName!, typeof(ApiResult).FullName!, typeof(AnswerCheck).FullName!,
                "Wendra.Game.Download.DataCall", typeof(MasterData).FullName!, typeof(StoredTables).FullName!,
                typeof(ConstantsTable).FullName!,
            ];
            List<string> unready = [.. met.Where(name => CompiledNow(game.GetType(name, throwOnError: true)!).Any())];
            Assert.Empty(unready);
        }));

    /// <summary>Plays in the game's assembly loaded afresh, where none of its types has been set up by another test.
    /// </summary>
    private static void InFreshGame(Action<Assembly> play)
    {
        var context = new AssemblyLoadContext(nameof(LaunchRehearsalTests), isCollectible: true);
        try
        {
            play(context.LoadFromAssemblyPath(typeof(GameStart).Assembly.Location));
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>The methods of the type and of the types nested in it that compiling them now compiles first.</summary>
    private static IEnumerable<string> CompiledNow(Type type)
    {
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
            | BindingFlags.Static | BindingFlags.DeclaredOnly;
        if (type.ContainsGenericParameters)
            yield break;
        var code = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters);
        foreach (var method in code)
        {
            var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            if (JitInfo.GetCompiledMethodCount(currentThread: true) > compiled)
                yield return $"{type.Name}.{method.Name}";
        }

        foreach (var nested in type.GetNestedTypes(Declared).SelectMany(CompiledNow))
            yield return nested;
    }
}
