/*
 * Checks the lines that ads leave in the analytics and attribution files, and the log lines of
 * failed tracking. Some tests let a running game produce them, others call the callbacks of
 * Manager or AttributionManager directly with made-up values. Impressions and Revenues read the
 * two files back through the rig, so both sides of one payment can be compared. The last test
 * needs no game and exercises JsonLinesFile on its own.
 */
using System.Text.Json.Nodes;
using PilferLane.Game.Ads;
using PilferLane.Harness;
using PilferLane.Services.Attribution;
using PilferLane.Services.DirectAds;
using PilferLane.Services.Mediation;
using PilferLane.Services.Offline;

namespace PilferLane.Game.Tests.Ads;

/// <summary>What analytics and attribution are told.</summary>
public sealed class ReportTests
{
    [Fact]
    public void Each_sample_impression_is_reported_to_both_services_and_earns_nothing()
    {
        using var game = new AdRig().Play();

        // Reaching play is enough for three impressions. Both files must hold three entries with a
        // value of zero, so sample ads add no revenue.
        Assert.Equal(
            ["Rectangle", "app_open", "app_open"], Impressions(game).Select(line => (string?)line!["ad_format"]));
        Assert.Equal([0, 0, 0], Impressions(game).Select(line => (double)line!["value"]!));
        Assert.Equal([0, 0, 0], Revenues(game).Select(line => (double)line!["revenue"]!));
    }

    [Fact]
    public void Revenue_is_converted_and_what_is_negative_or_absent_is_kept_from_analytics()
    {
        // With ads off, the two files hold just what the calls below send.
        using var game = new AdRig("""{ "offAds": true }""");
        game.Faults.FailNext(ServiceCall.AnalyticsCheck, times: 2);
        game.Settle();

        game.Manager.OnMediationRevenuePaidEvent("u", new AdImpression("u", "Banner", "net", "top", 0.5));
        game.Manager.OnMediationRevenuePaidEvent("u", new AdImpression("u", "Banner", "net", "top", -1));
        game.Manager.OnMediationRevenuePaidEvent("u", null);
        // Paid values count in millionths: 250,000 becomes 0.25 in both reports.
        game.Manager.SendSecondAdsRevenue(new PaidValue(250_000));
        game.Manager.SendSecondAdsRevenue(null);

        // Attribution also gets the negative amount, while analytics below gets two lines for the
        // same five calls. The two null calls leave no line in either.
        Assert.Equal([0.5, -1, 0.25], Revenues(game).Select(line => (double)line!["revenue"]!));
        // Compared as text without quotation marks, so the order of the fields counts as well as
        // their values.
        Assert.Equal(
            [
                "{ad_platform:Sample Mediation,ad_source:net,ad_unit_name:u,ad_format:Banner,currency:USD,value:0.5}",
                "{ad_source:direct,ad_format:app_open,currency:USD,value:0.25}",
            ],
            Impressions(game).Select(line => line!.ToJsonString().Replace("\"", "")));
    }

    [Fact]
    public void Attribution_logs_only_the_fields_that_are_there()
    {
        using var game = new AdRig();
        game.Log.Lines.Clear();

        // Of the result's fields, the callback id is set and the retry flag prints as False;
        // absent ones give no line. A null result leaves just the heading.
        AttributionManager.EventFailureCallback(new TrackingResult(CallbackId: "7"));
        AttributionManager.SessionFailureCallback(null);

        Assert.Equal(
            ["Event tracking failed!", "CallbackId: 7", "WillRetry: False", "Session tracking failed!"],
            game.Log.Messages);
    }

    [Fact]
    public void A_report_file_keeps_its_newest_lines_within_its_bound()
    {
        using var folder = new TemporaryFolder();
        var file = new JsonLinesFile(folder.File("events.jsonl"), TimeProvider.System, maxBytes: 1000);

        for (int i = 0; i < 500; i++)
            file.Append($"event {i}");

        // The event texts alone come to 4,390 bytes, so old lines must have been dropped. The sum
        // covers all files in the folder, since the lines may be spread over more than the one
        // named here.
        Assert.InRange(new DirectoryInfo(folder.Path).GetFiles().Sum(written => written.Length), 1000, 2200);
        Assert.Contains("event 499", File.ReadLines(folder.File("events.jsonl")).Last());
    }

    private static List<JsonNode?> Impressions(AdRig game) =>
        game.Reports(OfflineServices.AnalyticsFile, "ad_impression");

    private static List<JsonNode?> Revenues(AdRig game) => game.Reports(OfflineServices.AttributionFile, "ad_revenue");
}
