/*
 * Turns the command line into the relay's settings, runs the relay until the process is told to
 * stop, and gives the exit code. Parsing leads to Serve only when the arguments are valid. The
 * host supplies just the logging and the wait for a stop signal; clients are served by the threads
 * that RelayServer starts in its constructor.
 */
using System.CommandLine;
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Vorn.Relay;

var port = new Option<ushort>("--port")
{
    Description = "The UDP port to listen on.",
    DefaultValueFactory = _ => RelayAddress.DefaultPort,
};
var loopback = new Option<bool>("--loopback") { Description = "Serve this computer only." };
// The default is read from a new HubOptions, so the help text and the options class cannot
// disagree.
var maxClients = new Option<int>("--max-clients")
{
    Description = "Connections at once.",
    DefaultValueFactory = _ => new HubOptions().MaxClients,
};
var perAddress = new Option<int>("--clients-per-address")
{
    Description = "Connections at once from one address.",
    DefaultValueFactory = _ => new HubOptions().ClientsPerAddress,
};
var connects = new Option<double>("--connects-per-second")
{
    Description = "Connect attempts a second from one address.",
    DefaultValueFactory = _ => new HubOptions().ConnectsPerSecond,
};
var report = new Option<double>("--report-seconds")
{
    Description = "Seconds between the log lines that say how busy the relay is.",
    DefaultValueFactory = _ => 60,
};
var threads = new Option<int>("--threads")
{
    Description = "Threads that serve clients, each with a socket on the same port. More than one needs Linux.",
    DefaultValueFactory = _ => RelayServer.DefaultThreads,
};
var command = new RootCommand(
    "The relay that Vorn's players meet on. It logs one JSON object a line, and stops on SIGTERM."
)
{
    port,
    loopback,
    maxClients,
    perAddress,
    connects,
    report,
    threads,
};
// The interval has a floor of 0.1 s, so 0 or a negative number does not make the relay log a
// report every round.
command.SetAction(given =>
    Serve(
        new(given.GetValue(loopback) ? IPAddress.Loopback : IPAddress.Any, given.GetValue(port)),
        new()
        {
            MaxClients = given.GetValue(maxClients),
            ClientsPerAddress = given.GetValue(perAddress),
            ConnectsPerSecond = given.GetValue(connects),
        },
        Math.Max(0.1, given.GetValue(report)),
        given.GetValue(threads)
    )
);
return command.Parse(args).Invoke();

static int Serve(IPEndPoint endPoint, HubOptions options, double reportSeconds, int threads)
{
    // The empty builder reads no settings files or environment variables, but still stops the host
    // on SIGTERM or Ctrl+C.
    var builder = Host.CreateEmptyApplicationBuilder(null);
    builder.Logging.AddJsonConsole(format => format.TimestampFormat = "O").AddFilter("Microsoft", LogLevel.Warning);
    using var host = builder.Build();
    var log = host.Services.GetRequiredService<ILogger<RelayServer>>();
    TransportLog.Route(log);
    try
    {
        // Opens the sockets, and throws IOException when the port cannot be had. Being declared
        // after the host, the server is disposed before it, so its last log lines still have a
        // logger.
        using var server = new RelayServer(endPoint, options, log, reportSeconds, threads);
        host.Start();
        host.WaitForShutdown();
        return 0;
    }
    catch (IOException error)
    {
        log.LogCritical("{Problem}", error.Message);
        // A nonzero code lets whatever started the process tell a failed start from an ordinary
        // stop.
        return 1;
    }
}
