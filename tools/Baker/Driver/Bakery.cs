/*
 * Runs bake jobs stage by stage and repeats only those whose inputs changed. RunStage plans the
 * jobs of a stage and runs them in parallel. Run compares a job's fingerprint with its receipt
 * from the last run, then either keeps the old files or bakes new ones, and claims each file for
 * the job. Errors are gathered in the report, and once there is one, later stages and the final
 * clean-up are skipped.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Mibble.Baker;

/// <summary>
/// Jobs add to the report in parallel, so while they run it is changed only under a lock on it.
/// </summary>
public sealed class BakeReport
{
    public List<(string Name, TimeSpan Time)> Baked { get; } = [];

    public List<string> Errors { get; } = [];

    /// <summary>
    /// Counts the jobs whose files were still up to date.
    /// </summary>
    public int Kept { get; set; }
}

/// <summary>Runs the jobs of every step in parallel, skips those that are up to date, and removes what has no source.</summary>
public sealed class Bakery(BakeContext context)
{
    private readonly BakeReport report = new();
    /// <summary>
    /// Each file is hashed once per run, so it must not change after a fingerprint has used it.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> fileHashes = new();
    /// <summary>
    /// Says which job baked or kept each file in this run. Case is ignored because "Tub.glb" and
    /// "tub.glb" are one file on some systems.
    /// </summary>
    private readonly ConcurrentDictionary<string, string> jobByFile = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<string, Receipt> receipts = new();

    /// <summary>A folder in which several checkouts share their baked art.</summary>
    public string? SharedCache { get; init; }

    /// <summary>
    /// Lies beside the output folder, as "baked.receipts.json" for "baked", and so out of reach of
    /// the clean-up that deletes unclaimed files.
    /// </summary>
    private string ReceiptsFile => context.OutputFolder + ".receipts.json";

    public BakeReport Bake(IEnumerable<IBakeStep> steps)
    {
        Directory.CreateDirectory(context.OutputFolder);
        foreach (var (id, receipt) in ReadReceipts())
        {
            receipts[id] = receipt;
        }

        // A run that is cut short leaves files that no longer match their receipts.
        File.Delete(ReceiptsFile);
        // A stage ends before the next one is planned, so a step can list the files that earlier
        // stages baked.
        foreach (var stage in steps.GroupBy(step => step.Stage).OrderBy(stage => stage.Key))
        {
            if (report.Errors.Count == 0)
            {
                RunStage(stage.Key, stage);
            }
        }

        // After an error some jobs have not claimed their files, and this would delete good ones.
        if (report.Errors.Count == 0)
        {
            Array.ForEach([.. context.Baked("").Where(file => !jobByFile.ContainsKey(Relative(file)))], File.Delete);
        }

        // Written after errors too, so the jobs that did succeed need not run again.
        File.WriteAllText(ReceiptsFile, JsonSerializer.Serialize(receipts));
        return report;
    }

    private void RunStage(BakeStage stage, IEnumerable<IBakeStep> steps)
    {
        var jobs = new Dictionary<string, (IBakeStep Step, BakeJob Job)>();
        foreach (var step in steps)
        {
            // A step that fails to plan is reported, and the jobs already planned still run.
            Attempt(step.GetType().Name, () =>
            {
                foreach (var job in step.Plan(context))
                {
                    if (!jobs.TryAdd($"{step.GetType().Name}: {job.Name}", (step, job)))
                    {
                        throw new ContentException(job.Inputs.FirstOrDefault(""), 1, $"\"{job.Name}\" is defined twice");
                    }
                }
            });
        }

        // Without buffering a thread takes one job at a time, so short jobs do not wait behind a
        // long one in the same batch.
        var oneAtATime = Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(oneAtATime, options, job => Attempt(job.Key, () => Run(job.Key, job.Value.Step, job.Value.Job)));

        // Later stages must not see the files of sources that are gone.
        var gone = receipts.Where(entry => entry.Value.Stage == stage && !jobs.ContainsKey(entry.Key));
        // After an error the list of jobs may be incomplete, and a job missing from it is no proof
        // that its source is gone.
        foreach (var (id, receipt) in report.Errors.Count == 0 ? gone.ToArray() : [])
        {
            receipts.TryRemove(id, out _);
            RemoveUnclaimed(receipt.Files);
        }
    }

    private void Run(string id, IBakeStep step, BakeJob job)
    {
        // The key covers the job's id and salt, the code behind its step, and its inputs. Whatever
        // else affects the result must go into Salt, or stale files are kept.
        string key = Fingerprint(id + job.Salt, context.Code.FilesBehind(step.GetType()).Concat(job.Inputs));
        // The receipt is taken out before the work starts, so a job that fails has none and runs
        // again next time. A matching key is not enough if one of the files has been deleted.
        if (receipts.TryRemove(id, out var old) && old.Key == key && old.Files.All(file => File.Exists(Absolute(file))))
        {
            Array.ForEach(old.Files, file => Claim(file, id));
            receipts[id] = old;
            lock (report)
            {
                report.Kept++;
            }

            return;
        }

        var watch = Stopwatch.StartNew();
        var output = step.Stage == BakeStage.Art && !string.IsNullOrEmpty(SharedCache) ? RunShared(job, key) : Run(job);
        // Reached only when the job succeeded, so a failed one leaves its old files in place.
        // Files that another job has claimed in the meantime stay.
        RemoveUnclaimed(old?.Files ?? []);
        foreach (var (file, bytes) in output.Files)
        {
            // Claiming comes first, so that a clash is reported before the other job's file is
            // overwritten.
            Claim(file, id);
            Directory.CreateDirectory(Path.GetDirectoryName(Absolute(file))!);
            File.WriteAllBytes(Absolute(file), bytes);
        }

        receipts[id] = new(step.Stage, key, [.. output.Files.Keys]);
        lock (report)
        {
            report.Baked.Add((id, watch.Elapsed));
        }
    }

    private static BakeOutput Run(BakeJob job)
    {
        var output = new BakeOutput();
        job.Run(output);
        return output;
    }

    /// <summary>
    /// The archive is named after the fingerprint, so a checkout with the same inputs and code
    /// unpacks the result and does not run the job.
    /// </summary>
    private BakeOutput RunShared(BakeJob job, string key)
    {
        string archive = Path.Combine(Directory.CreateDirectory(SharedCache!).FullName, key + ".zip");
        if (File.Exists(archive))
        {
            var cached = new BakeOutput();
            using var zip = ZipFile.OpenRead(archive);
            foreach (var entry in zip.Entries)
            {
                using var reader = new BinaryReader(entry.Open());
                cached.Write(entry.FullName, reader.ReadBytes((int)entry.Length));
            }

            return cached;
        }

        var output = Run(job);
        // The process id keeps two bakers from writing the same draft. The archive gets its final
        // name only once the zip is closed, so others do not open a half-written one.
        string draft = $"{archive}.{Environment.ProcessId}";
        using (var zip = ZipFile.Open(draft, ZipArchiveMode.Create))
        {
            foreach (var (file, bytes) in output.Files)
            {
                using var stream = zip.CreateEntry(file, CompressionLevel.NoCompression).Open();
                stream.Write(bytes);
            }
        }

        File.Move(draft, archive, overwrite: true);
        return output;
    }

    private string Fingerprint(string text, IEnumerable<string> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(text));
        foreach (string file in files)
        {
            // Only the file's name goes in, not its folder, so checkouts in different places get
            // the same key. The order of the files counts, so it must be stable.
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(file)));
            hash.AppendData(fileHashes.GetOrAdd(file, static file => SHA256.HashData(File.ReadAllBytes(file))));
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private void Claim(string file, string id)
    {
        // GetOrAdd gives the first owner even when two jobs ask at once, and the other one gets
        // the fault. A job may claim its own file again.
        if (jobByFile.GetOrAdd(file, id) is var owner && owner != id)
        {
            throw new ContentException(file, 1, $"both \"{owner}\" and \"{id}\" bake this file");
        }
    }

    private void RemoveUnclaimed(string[] files)
    {
        foreach (string file in files.Where(file => !jobByFile.ContainsKey(file) && File.Exists(Absolute(file))))
        {
            File.Delete(Absolute(file));
        }
    }

    private void Attempt(string id, Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            // A job may throw many faults in one AggregateException, as DocumentBaker does, and
            // each becomes an error of its own.
            IEnumerable<Exception> faults = exception is AggregateException all ? all.Flatten().InnerExceptions : [exception];
            lock (report)
            {
                // A ContentException is reported at its file and line. Anything else names the
                // job, with its whole text, stack trace included, on one line.
                report.Errors.AddRange(faults.Select(fault => fault is ContentException placed
                    ? $"{placed.File}({placed.Line}): error BAKE: {placed.Message}"
                    : $"Baker : error BAKE: {id}: {fault.ToString().ReplaceLineEndings(" ")}"));
            }
        }
    }

    private Dictionary<string, Receipt> ReadReceipts()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Receipt>>(File.ReadAllText(ReceiptsFile)) ?? [];
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            // With no receipts, as on a first run or after one that was cut short, every job
            // counts as out of date.
            return [];
        }
    }

    private string Absolute(string file) => Path.Combine(context.OutputFolder, file);

    private string Relative(string file) => BakeContext.Relative(context.OutputFolder, file);

    /// <summary>
    /// Files holds paths relative to the output folder, and Stage lets RunStage look for vanished
    /// jobs in its own stage only.
    /// </summary>
    private sealed record Receipt(BakeStage Stage, string Key, string[] Files);
}
