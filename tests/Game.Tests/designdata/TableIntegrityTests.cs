using System.Security.Cryptography;
using Engine;
using Engine.Crypto;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

/// <summary>
/// Damaged table files beside the executable: the cipher checks only the padding of its last block, so one
/// changed byte elsewhere garbles a block of text that may still read as rows. The build's list of hashes
/// finds every such change before the table is decrypted.
/// </summary>
[Collection(DesignDataCollection.Name)]
public sealed class TableIntegrityTests
{
    private static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, Engine.IO.ContentFiles.FolderName, "EncryptedXmlTables");

    /// <summary>An empty sandbox holding a copy of every shipped resource and the build's list, read with the build's key.</summary>
    private static DesignDataSandbox ShippedCopy()
    {
        var box = DesignDataSandbox.Empty();
        foreach (var file in Directory.GetFiles(ShippedFolder))
        {
            File.Copy(file, Path.Combine(box.Root, "EncryptedXmlTables", Path.GetFileName(file)));
        }
        SerializeHelper.UseKeyForTests(DesignDataSandbox.BuildKey());
        return box;
    }

    [Fact]
    public void The_build_lists_the_hash_of_every_table_resource()
    {
        var listed = File.ReadAllLines(Path.Combine(ShippedFolder, "manifest.sha256"))
            .Select(l => l.Split("  "))
            .ToDictionary(p => p[1], p => p[0], StringComparer.Ordinal);

        Assert.Equal(CDesignData.arrayTables.Select(t => t.FileName).Order(StringComparer.Ordinal), listed.Keys.Order(StringComparer.Ordinal));
        Assert.All(CDesignData.arrayTables, t => Assert.Equal(listed[t.FileName], Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(Path.Combine(ShippedFolder, t.FileName))))));
    }

    [Theory]
    [InlineData("dungeon_monster_initattr")]
    [InlineData("drop_weight_with_job")]
    [InlineData("job_series")]
    [InlineData("gem_can_plugin")]
    public void One_damaged_byte_in_any_block_of_a_table_file_stops_its_read(string file)
    {
        using var box = ShippedCopy();
        var resource = CDesignTableInfo.ResourceFolder + file;
        var cipher = Convert.FromBase64String(File.ReadAllText(Path.Combine(ShippedFolder, file)));
        var read = new List<string>();
        // Every block but the last, which carries the padding: one flipped bit at its first byte.
        for (var block = 0; block < (cipher.Length / 16) - 1; block++)
        {
            var damaged = (byte[])cipher.Clone();
            damaged[block * 16] ^= 0x01;
            box.WriteResource(file, Convert.ToBase64String(damaged));

            var e = Record.Exception(() => new CCsvTable().Read(resource, true));

            if (e is not CDesignDataException { Reason: "资源已损坏(校验不符)" } error || error.Table != resource)
            {
                read.Add($"block {block}: {e?.Message ?? "read"}");
            }
        }

        Assert.True(read.Count == 0, string.Join("\n", read));
    }

    [Fact]
    public void A_damaged_table_file_ends_start_up_naming_the_table()
    {
        using var box = ShippedCopy();
        CDesignData.checkTables = true;
        var text = File.ReadAllText(Path.Combine(ShippedFolder, "drop_weight_with_job"));
        // A changed character of the Base64 text that still decodes: the cipher text differs in one block.
        box.WriteResource("drop_weight_with_job", (text[0] == 'A' ? "B" : "A") + text[1..]);
        CBootDesignData.ResetForTests();
        arpg2.CsAttrValueConfHelper.ResetForTests();

        try
        {
            var e = Assert.Throws<CDesignDataException>(CBootDesignData.EnsureBuilt);

            Assert.Equal(("EncryptedXmlTables/drop_weight_with_job", "资源已损坏(校验不符)"), (e.Table, e.Reason));
        }
        finally
        {
            CBootDesignData.ResetForTests();
            arpg2.CsAttrValueConfHelper.ResetForTests();
        }
    }

    [Fact]
    public void A_table_file_that_cannot_be_read_ends_start_up_naming_the_table()
    {
        using var box = ShippedCopy();
        CDesignData.checkTables = true;
        CBootDesignData.ResetForTests();
        arpg2.CsAttrValueConfHelper.ResetForTests();
        // Another program holds the file for itself.
        using var held = new FileStream(Path.Combine(box.Root, "EncryptedXmlTables", "drop_weight_with_job"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        try
        {
            var e = Assert.Throws<CDesignDataException>(CBootDesignData.EnsureBuilt);

            Assert.Equal("EncryptedXmlTables/drop_weight_with_job", e.Table);
            Assert.StartsWith("资源无法读取", e.Reason, StringComparison.Ordinal);
        }
        finally
        {
            CBootDesignData.ResetForTests();
            arpg2.CsAttrValueConfHelper.ResetForTests();
        }
    }

    [Fact]
    public void A_table_missing_from_the_list_is_refused_and_a_folder_without_a_list_is_read_unchecked()
    {
        using var box = ShippedCopy();
        var list = Path.Combine(box.Root, "EncryptedXmlTables", "manifest.sha256");
        File.WriteAllLines(list, File.ReadAllLines(list).Where(l => !l.EndsWith("  tips", StringComparison.Ordinal)));

        Assert.Contains("校验清单", Assert.Throws<CDesignDataException>(() => new CCsvTable().Read("EncryptedXmlTables/tips", true)).Reason, StringComparison.Ordinal);

        File.Delete(list);
        Assert.True(new CCsvTable().Read("EncryptedXmlTables/tips", true));
    }

    [Fact]
    public void A_decrypted_text_that_is_not_utf8_is_refused_where_no_list_is_kept()
    {
        using var box = DesignDataSandbox.Empty();
        using var key = new AesEcb(DesignDataSandbox.TestKey);
        box.WriteResource("t", Convert.ToBase64String(key.Encrypt([.. "ID,a\n1,"u8, 0xC3, 0x28, .. "\n"u8])));
        using var log = EngineLog.Capture();

        var e = Assert.Throws<CDesignDataException>(() => new CCsvTable().Read("EncryptedXmlTables/t", true));

        Assert.Equal("EncryptedXmlTables/t", e.Table);
        Assert.Contains("UTF-8", e.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void The_authoring_step_refuses_a_table_not_saved_as_utf8()
    {
        // The encryption tool the build ran, of the build's configuration.
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        var tool = Path.Combine(PictureFolder.RepositoryRoot(), "tools", "EncryptXml", "bin", configuration, "net10.0", "EncryptXml.dll");
        var dir = Directory.CreateTempSubdirectory("encrypt-").FullName;
        try
        {
            var tables = Directory.CreateDirectory(Path.Combine(dir, "tables")).FullName;
            // "ID,名字" in a spreadsheet's Chinese code page.
            File.WriteAllBytes(Path.Combine(tables, "local.csv"), [(byte)'I', (byte)'D', (byte)',', 0xC3, 0xFB, 0xD7, 0xD6, (byte)'\n']);
            var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { tool, tables, Path.Combine(dir, "out") })
            {
                start.ArgumentList.Add(arg);
            }
            start.Environment["ARPG_CIPHER_KEY"] = new string('k', 32);
            using var process = System.Diagnostics.Process.Start(start)!;
            // Synchronous on purpose: an awaited test may go on on another thread, and the window tests after it
            // must make their windows on the thread that made the first one. The tool writes a line or two.
            var output = process.StandardOutput.ReadToEnd();
            var error = process.StandardError.ReadToEnd();
            Assert.True(process.WaitForExit(60_000), output);

            Assert.Equal(1, process.ExitCode);
            Assert.Contains("local.csv is not UTF-8 text", error, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
