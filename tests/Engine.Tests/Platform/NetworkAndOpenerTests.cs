using System.Net;
using System.Net.Sockets;
using Mahjong.Engine.Platform;

namespace Mahjong.EngineTests.Platform;

public class NetworkAndOpenerTests
{
    private static HttpRequest Wait(HttpRequest request)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!request.IsDone && DateTime.UtcNow < deadline)
        {
            MainThread.RunPending();
            Thread.Sleep(5);
        }
        Assert.True(request.IsDone, "request never completed");
        return request;
    }

    private static (HttpListener Listener, string Url) Serve(Action<HttpListenerContext> handle)
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        var listener = new HttpListener();
        string url = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(url);
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext ctx;
                try { ctx = await listener.GetContextAsync(); }
                catch { return; }
                try { handle(ctx); } catch { }
            }
        });
        return (listener, url);
    }

    private static void Write(HttpListenerContext ctx, string body)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        ctx.Response.OutputStream.Write(bytes);
        ctx.Response.Close();
    }

    [Fact]
    public void Get_returns_the_body_only_when_it_arrives_in_time_and_within_the_cap()
    {
        var (listener, url) = Serve(ctx =>
        {
            switch (ctx.Request.Url!.AbsolutePath)
            {
                case "/ok": Write(ctx, "ad=1;"); break;
                case "/big": Write(ctx, new string('x', 5000)); break;
                case "/slow": Thread.Sleep(2000); Write(ctx, "late"); break;
                default: ctx.Response.StatusCode = 404; ctx.Response.Close(); break;
            }
        });
        using (listener)
        {
            var ok = Wait(HttpGet.Send(url + "ok", TimeSpan.FromSeconds(5)));
            Assert.True(ok.Success);
            Assert.Equal("ad=1;", ok.Text);

            var big = Wait(HttpGet.Send(url + "big", TimeSpan.FromSeconds(5), maxBytes: 1000));
            Assert.False(big.Success);
            Assert.Equal("", big.Text);

            var slow = Wait(HttpGet.Send(url + "slow", TimeSpan.FromMilliseconds(200)));
            Assert.False(slow.Success);

            Assert.False(Wait(HttpGet.Send(url + "missing", TimeSpan.FromSeconds(5))).Success);
            Assert.False(Wait(HttpGet.Send("file:///etc/passwd", TimeSpan.FromSeconds(1))).Success);
        }
    }

    [Fact]
    public void The_opener_gets_the_address_as_one_argument_without_a_shell()
    {
        if (OperatingSystem.IsWindows()) return;
        var dir = Directory.CreateTempSubdirectory("mj-open-").FullName;
        var script = Path.Combine(dir, "opener.sh");
        var output = Path.Combine(dir, "args.txt");
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{output}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var marker = Path.Combine(dir, "pwned");
        string url = $"market://details?id=a.b&referrer=x y;touch {marker}";
        UrlOpener.Command = script;
        try
        {
            Assert.True(UrlOpener.Open(url));
            var deadline = DateTime.UtcNow.AddSeconds(5);
            while (!File.Exists(output) && DateTime.UtcNow < deadline) Thread.Sleep(10);
            Thread.Sleep(50);
            var lines = File.ReadAllLines(output);
            Assert.Equal(new[] { "1", url }, lines);
            Assert.False(File.Exists(marker));
        }
        finally
        {
            UrlOpener.Command = null;
        }
    }
}
